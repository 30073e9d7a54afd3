namespace Quillmoor.Engine.Rendering;

/// <summary>
/// Text drawn in the 3D scene. One line is <see cref="CharacterSize"/> world units tall before
/// the object's scale; <see cref="FontSize"/> is the pixel size the glyphs are rasterised at
/// (sharpness only). It lies in the object's XY plane, read from -Z, unless
/// <see cref="FaceCamera"/> turns it towards each camera.
/// </summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = string.Empty;

    public int FontSize { get; set; } = 48;

    public float CharacterSize { get; set; } = 1f;

    public float LineSpacing { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool FaceCamera { get; set; }

    protected override Material CreateDefaultMaterial() => new(Material.UnlitShader, "Text");

    internal override void Register(RenderRegistry registry) => registry.Add(registry.TextMeshList, this);

    internal override void Unregister(RenderRegistry registry) => registry.TextMeshList.Remove(this);
}
