using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.UI;

/// <summary>
/// A picture (a CPU texture or a render target, such as the photo preview), or a plain rounded
/// colour panel without one.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1;

    public Texture? Texture { get; set; }

    /// <summary>The part of the picture shown, 0..1 from its bottom-left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public FillMethod FillMethod { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillOrigin FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Shrinks the drawn rectangle to the picture's proportions, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius of a plain panel, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A picture a widget's state shows instead of <see cref="Texture"/> (pressed and disabled looks).</summary>
    internal Texture? StateTexture { get; set; }

    internal override void Populate(UiDrawList list, in GraphicEntry entry)
    {
        if (FillMethod != FillMethod.None && fillAmount <= 0)
        {
            return;
        }

        var texture = StateTexture ?? Texture;
        var rect = entry.Rect;
        var uv = UvRect;
        if (PreserveAspect && texture is not null && uv.Height > 0)
        {
            rect = ImageFill.FitAspect(rect, texture.Width * uv.Width / (texture.Height * uv.Height));
        }

        if (FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            (rect, uv) = ImageFill.CutLinear(rect, uv, FillMethod, FillOrigin, fillAmount);
        }

        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Quad,
            Rect = rect,
            Clip = entry.Clip,
            Color = DrawColor(entry.Alpha),
            Texture = texture as Texture2D,
            TextureSource = texture is Texture2D ? null : texture,
            Uv = uv,
            CornerRadius = CornerRadius * MathF.Min(entry.PixelScale.X, entry.PixelScale.Y),
            FillMethod = FillMethod == FillMethod.Radial360 ? FillMethod.Radial360 : FillMethod.None,
            FillAmount = FillMethod == FillMethod.Radial360 ? fillAmount : 1,
            FillOrigin = FillOrigin,
            FillClockwise = FillClockwise,
        });
    }
}
