using Gleamo.ContentBuilder.Content;
using SkiaSharp;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>A class's screen background: its pattern, calmer than on a card so panels read over it.</summary>
internal sealed class BackgroundPainter(ContentSet content)
{
    public void Draw(SKCanvas canvas, ClassArt cls)
    {
        var sizes = content.Art.Sizes;
        var area = new SKRect(0, 0, sizes.BackgroundWidth, sizes.BackgroundHeight);
        var colour = ColorMath.Parse(cls.Color);
        PatternPainter.Paint(canvas, area, cls, ColorMath.Lighten(colour, 0.3f), content.Art.Palette, new Rng("background:" + cls.Name), lineArt: false, density: 0.25f);
        using var veil = new SKPaint { Color = SKColors.White.WithAlpha(90) };
        canvas.DrawRect(area, veil);
    }
}
