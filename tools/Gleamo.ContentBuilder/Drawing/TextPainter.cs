/*
 * Measures a label once and, if it is too wide, scales the font down before drawing it centred on
 * cx.
 */
using SkiaSharp;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>Single-line labels that shrink to fit their width instead of overflowing.</summary>
internal static class TextPainter
{
    public static void Centered(SKCanvas canvas, string text, float cx, float baseline, float maxWidth, float size, SKTypeface typeface, SKColor colour)
    {
        using var font = new SKFont(typeface, size) { Subpixel = true };
        var width = font.MeasureText(text);
        if (width > maxWidth)
        {
            // Width grows with font size: 500 wide at size 40 with 400 allowed gives size 32.
            font.Size = size * maxWidth / width;
        }

        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
    }
}
