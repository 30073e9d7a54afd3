using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.UI;

/// <summary>
/// One drawing step of the user interface, for the window backend. Commands come in draw order
/// (later ones cover earlier ones); every position is in screen pixels, origin bottom-left,
/// y up, with all canvas scales applied. Draw only what lies inside <see cref="Clip"/>.
/// A <see cref="UiDrawKind.Quad"/> fills <see cref="Rect"/> with <see cref="Color"/> and
/// <see cref="CornerRadius"/>; with a <see cref="Texture"/> (or a <see cref="TextureSource"/>, a
/// picture that lives on the GPU such as a <see cref="RenderTexture"/>) it draws the <see cref="Uv"/> part of the
/// picture (0..1, origin at the picture's bottom-left, v up) tinted by the colour, and a radius
/// is ignored. Horizontal and vertical fills and preserved aspect arrive already applied to
/// <see cref="Rect"/> and <see cref="Uv"/>; only <see cref="FillMethod.Radial360"/> is left to
/// the backend, which may call <see cref="ImageFill.RadialOutline"/> for the shape.
/// A <see cref="UiDrawKind.Text"/> command is one line already wrapped and aligned: draw
/// <see cref="Text"/> in <see cref="FontName"/> at <see cref="FontSize"/> pixels with the top of its
/// line box at <see cref="Rect"/>'s top edge and its left at the rectangle's left edge.
/// </summary>
public readonly record struct UiDrawCommand
{
    public UiDrawKind Kind { get; init; }

    public Rect Rect { get; init; }

    public Rect Clip { get; init; }

    public Color Color { get; init; }

    public Texture2D? Texture { get; init; }

    public object? TextureSource { get; init; }

    public Rect Uv { get; init; }

    public float CornerRadius { get; init; }

    public FillMethod FillMethod { get; init; }

    public float FillAmount { get; init; }

    public FillOrigin FillOrigin { get; init; }

    public bool FillClockwise { get; init; }

    public string? Text { get; init; }

    public string? FontName { get; init; }

    public float FontSize { get; init; }
}
