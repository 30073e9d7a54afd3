/*
 * Writes one colour into the material the base class fetched, doing nothing without one.
 */
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Tools;

public sealed class ColorMaterialOverride : BaseMaterialOverride
{
    public Color color { get; set; } = Color.White;

    public override void Override() => material?.SetColor(materialProperties.shaderProperty, color);
}
