/*
 * Draws the game's name centred on the canvas, one letter at a time, and finishes with a leaf at
 * its end. Draw first fits the font to the logo size from the content, then moves a cursor along
 * the baseline, and the leaf is placed from where that cursor stops. The canvas is cleared first,
 * so earlier drawing on it is lost.
 */
using Gleamo.ContentBuilder.Content;
using SkiaSharp;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>The game's word mark in one language: bold letters in the seed colours with a white rim and a leaf.</summary>
internal sealed class LogoPainter(ContentSet content, Fonts fonts)
{
    public void Draw(SKCanvas canvas, LogoArt logo)
    {
        var sizes = content.Art.Sizes;
        var (w, h) = (sizes.LogoWidth, sizes.LogoHeight);
        canvas.Clear(SKColors.Transparent);
        using var font = new SKFont(fonts.Bold, h * 0.62f);
        var width = font.MeasureText(logo.Text);
        // Text wider than 86 percent of the logo is scaled down and measured again for centring;
        // 1200 on a width of 1000 shrinks by 860/1200.
        if (width > w * 0.86f)
        {
            font.Size *= w * 0.86f / width;
            width = font.MeasureText(logo.Text);
        }

        var x = (w - width) / 2f;
        var baseline = h * 0.7f;
        var colours = content.Art.Seeds.Select(s => ColorMath.Parse(s.Color)).ToArray();
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.06f, StrokeJoin = SKStrokeJoin.Round, Color = SKColors.White };
        using var shadow = new SKPaint { IsAntialias = true, Color = ColorMath.Parse(content.Art.Palette.Text).WithAlpha(60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.02f) };
        using var fill = new SKPaint { IsAntialias = true };
        var cursor = x;
        // Steps by text element rather than char, so a letter with combining marks stays whole.
        var letters = System.Globalization.StringInfo.GetTextElementEnumerator(logo.Text);
        var index = 0;
        while (letters.MoveNext())
        {
            var letter = (string)letters.Current;
            var advance = font.MeasureText(letter);
            // Even letters rise and odd ones sink by 2 percent of the height, which makes the word
            // bounce.
            var lift = (index % 2 == 0 ? -1f : 1f) * h * 0.02f;
            canvas.DrawText(letter, cursor, baseline + lift + (h * 0.025f), SKTextAlign.Left, font, shadow);
            canvas.DrawText(letter, cursor, baseline + lift, SKTextAlign.Left, font, rim);
            // Colours repeat when the text is longer than the seed list, which must hold at least
            // one colour.
            fill.Color = colours[index % colours.Length];
            canvas.DrawText(letter, cursor, baseline + lift, SKTextAlign.Left, font, fill);
            cursor += advance;
            index++;
        }

        var leaf = h * 0.3f;
        GlyphPainter.Draw(canvas, "leaf", cursor - (leaf * 0.5f), h * 0.04f, leaf, ColorMath.Parse(content.Art.Palette.Primary), SKColors.White, fonts.Bold);
    }
}
