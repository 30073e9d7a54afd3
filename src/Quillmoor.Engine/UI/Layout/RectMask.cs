using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>Clips drawing and pointer hits of everything below to this object's rectangle (scroll viewports).</summary>
public sealed class RectMask : Component
{
}
