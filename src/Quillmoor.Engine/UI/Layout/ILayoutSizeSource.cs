using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>Something that knows how big its object wants to be, in canvas units.</summary>
public interface ILayoutSizeSource
{
    /// <summary>The preferred size given the object's current rectangle (wrapping and grids depend on the width).</summary>
    Vector2 GetPreferredSize(Rect current);
}
