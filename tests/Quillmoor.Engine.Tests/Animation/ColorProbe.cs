using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Tests.Animation;

/// <summary>A component with a material colour, as a renderer has.</summary>
public sealed class ColorProbe : Component, IMaterialColor
{
    public Color MaterialColor { get; set; } = Color.White;
}
