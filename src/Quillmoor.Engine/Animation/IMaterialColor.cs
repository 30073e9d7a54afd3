using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Animation;

/// <summary>
/// A component whose material colour clips may drive (a renderer). The animator looks for it on
/// the bound object.
/// </summary>
public interface IMaterialColor
{
    Color MaterialColor { get; set; }
}
