using Gleamo.ContentBuilder.Content;
using SkiaSharp;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>The biography portrait: the Zumi turned a little to the side on a clear background, with a soft shadow.</summary>
internal sealed class BioPainter(ContentSet content)
{
    public void Draw(SKCanvas canvas, ZumiRecord zumi)
    {
        var size = content.Art.Sizes.BioSize;
        var ink = ColorMath.Parse(content.Art.Palette.Text);
        canvas.Clear(SKColors.Transparent);
        using var shadow = new SKPaint { IsAntialias = true, Color = ink.WithAlpha(55), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14f) };
        canvas.DrawOval(size / 2f, size * 0.92f, size * 0.28f, size * 0.04f, shadow);
        using var picture = ModelRasterizer.Render(content.Model(zumi.Template), size, size, ModelViews.Bio, ink);
        canvas.DrawBitmap(picture, 0, 0);
    }
}
