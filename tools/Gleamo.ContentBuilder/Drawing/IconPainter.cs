/*
 * Paints badges and seed pictures onto a canvas the caller supplies, with measures taken as
 * fractions of the given size. Badge stacks shadow, gradient plate and white rim, then has
 * GlyphPainter draw the symbol on top; Seed draws its own layers from a single Glyphs path.
 * Neither clears the canvas, so the caller provides an empty one.
 */
using Gleamo.ContentBuilder.Content;
using SkiaSharp;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>
/// Round badges with a white glyph: class, skill and bin icons, and the seed pictures.
/// Bins are rounded squares so they differ from the round class badges at a glance.
/// </summary>
internal sealed class IconPainter(Fonts fonts, ArtPalette palette)
{
    public void Badge(SKCanvas canvas, float size, string glyph, SKColor colour, bool square)
    {
        // The margin leaves room for the rim's outer half and the shadow: at size 100 the plate
        // spans 6 to 94 and the rim reaches out to 4.25.
        var inset = size * 0.06f;
        var rect = new SKRect(inset, inset, size - inset, size - inset);
        using var shadow = new SKPaint
        {
            Color = SKColors.Black.WithAlpha(38),
            IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.025f),
        };
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [ColorMath.Lighten(colour, 0.18f), ColorMath.Darken(colour, 0.08f)], SKShaderTileMode.Clamp);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.035f, Color = SKColors.White };
        // Half the width as corner radius makes the rounded rectangle a full circle, so both badge
        // shapes share the same draw calls.
        var radius = square ? size * 0.2f : rect.Width / 2f;
        var shadowRect = rect;
        shadowRect.Offset(0, size * 0.02f);
        canvas.DrawRoundRect(shadowRect, radius, radius, shadow);
        canvas.DrawRoundRect(rect, radius, radius, fill);
        canvas.DrawRoundRect(rect, radius, radius, rim);
        var g = size * 0.56f;
        // The glyph's marks take the badge colour, so they look cut through the white shape. At
        // size 100 the glyph is 56 wide and starts at 22.
        GlyphPainter.Draw(canvas, glyph, (size - g) / 2f, (size - g) / 2f, g, SKColors.White, colour, fonts.Bold);
    }

    /// <summary>A seed: filled in its colour when earned, only its outline when empty.</summary>
    public void Seed(SKCanvas canvas, float size, SKColor colour, bool filled)
    {
        var s = size * 0.84f;
        var o = (size - s) / 2f;
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.05f, Color = filled ? ColorMath.Darken(colour, 0.3f) : ColorMath.Parse(palette.TextMuted) };
        using var seed = Glyphs.Seed(o, o, s);
        if (filled)
        {
            using var fill = new SKPaint { IsAntialias = true };
            // The light centre sits up and left of the middle, and the plain colour is reached at
            // 55 percent of the radius.
            fill.Shader = SKShader.CreateRadialGradient(
                new SKPoint(o + (s * 0.4f), o + (s * 0.38f)), s * 0.6f,
                [ColorMath.Lighten(colour, 0.45f), colour, ColorMath.Darken(colour, 0.2f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(seed, fill);
            using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200) };
            // Only the shine is tilted, about its own centre; without the restore the outline
            // below would be turned as well.
            canvas.Save();
            canvas.RotateDegrees(-25f, o + (s * 0.4f), o + (s * 0.42f));
            canvas.DrawOval(o + (s * 0.4f), o + (s * 0.42f), s * 0.07f, s * 0.14f, shine);
            canvas.Restore();
        }
        else
        {
            using var wash = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150) };
            canvas.DrawPath(seed, wash);
        }

        // Comes last so the stroke covers the edge of the fill or wash.
        canvas.DrawPath(seed, outline);
    }
}
