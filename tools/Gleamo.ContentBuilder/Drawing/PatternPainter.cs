/*
 * Fills a picture's area in layers, each over the last: Paint lays down the sky, Motif draws
 * scenery chosen by the class name, and Confetti scatters small shapes on top. Motif and Confetti
 * share one paint, which Paint sets up for line art, and one generator that they advance as they
 * go. The number and order of random draws therefore fix the picture, so adding, removing or
 * moving one changes what follows it. Nothing here clips to the area, and shapes near its edges
 * can reach past them.
 */
using Gleamo.ContentBuilder.Content;
using SkiaSharp;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>
/// A class-themed background (clouds, a skyline, a wood, waves) under a confetti of small
/// sharp shapes, all placed by a generator seeded with the picture's name. Every card thus
/// carries its own dense detail over its whole face, which is what camera recognition by
/// feature matching needs to tell similar cards apart.
/// </summary>
internal static class PatternPainter
{
    public static void Paint(SKCanvas canvas, SKRect area, ClassArt cls, SKColor seed, ArtPalette palette, Rng rng, bool lineArt, float density)
    {
        var classColour = ColorMath.Parse(cls.Color);
        var ink = ColorMath.Parse(palette.Text);
        using (var sky = new SKPaint())
        {
            sky.Shader = lineArt
                ? SKShader.CreateColor(SKColors.White)
                : SKShader.CreateLinearGradient(
                    new SKPoint(area.Left, area.Top), new SKPoint(area.Left, area.Bottom),
                    [ColorMath.Mix(ColorMath.Mix(ColorMath.Parse(palette.SkyTop), classColour, 0.55f), seed, 0.12f), ColorMath.Mix(ColorMath.Mix(ColorMath.Parse(palette.SkyBottom), classColour, 0.18f), seed, 0.2f)],
                    SKShaderTileMode.Clamp);
            canvas.DrawRect(area, sky);
        }

        using var paint = new SKPaint { IsAntialias = true };
        if (lineArt)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 3f;
            paint.Color = ink.WithAlpha(110);
        }

        Motif(canvas, area, cls, classColour, rng, paint, lineArt);
        Confetti(canvas, area, [seed, ColorMath.Darken(classColour, 0.35f), ColorMath.Parse(palette.Secondary), ColorMath.Parse(palette.Primary), SKColors.White, ink], rng, paint, lineArt, density);
    }

    private static void Motif(SKCanvas canvas, SKRect area, ClassArt cls, SKColor colour, Rng rng, SKPaint paint, bool lineArt)
    {
        // Scenery scales with the picture's width: at 800 pixels a unit is 100, so clouds are
        // asked for at sizes from 140 to 340.
        var unit = area.Width / 8f;
        // In line art both arguments are ignored, yet a random draw made for an argument still
        // happens, which keeps the sequence in step with the coloured picture.
        SKColor Tint(float t, byte alpha) => lineArt ? paint.Color : ColorMath.Mix(colour, SKColors.White, t).WithAlpha(alpha);
        switch (cls.Name)
        {
            case "Air":
                for (var i = 0; i < 14; i++)
                {
                    var s = rng.Range(1.4f, 3.4f) * unit;
                    paint.Color = Tint(0.8f, 190);
                    Draw(canvas, Glyphs.Cloud(area.Left + rng.Range(-0.2f, 1f) * area.Width, area.Top + rng.Range(-0.1f, 1f) * area.Height, s), paint);
                }

                break;
            case "City":
                var x = area.Left - rng.Range(0f, unit);
                while (x < area.Right)
                {
                    var w = rng.Range(0.8f, 1.8f) * unit;
                    var top = area.Bottom - (rng.Range(0.25f, 0.7f) * area.Height);
                    paint.Color = Tint(rng.Range(0.2f, 0.6f), 170);
                    canvas.DrawRect(new SKRect(x, top, x + w - 6f, area.Bottom), paint);
                    paint.Color = lineArt ? paint.Color : SKColors.White.WithAlpha(150);
                    for (var wy = top + 14f; wy < area.Bottom - 20f; wy += rng.Range(26f, 40f))
                    {
                        // The limits keep windows inside the building: one starting just under x +
                        // w - 24 ends before x + w - 12, while the wall ends at x + w - 6.
                        for (var wx = x + 10f; wx < x + w - 24f; wx += rng.Range(22f, 32f))
                        {
                            if (rng.Next() < 0.7f)
                            {
                                canvas.DrawRect(new SKRect(wx, wy, wx + 12f, wy + 14f), paint);
                            }
                        }
                    }

                    x += w;
                }

                break;
            case "Forest":
                for (var i = 0; i < 16; i++)
                {
                    var s = rng.Range(1.2f, 3f) * unit;
                    paint.Color = Tint(rng.Range(0.1f, 0.5f), 150);
                    var gx = area.Left + (rng.Range(-0.1f, 1f) * area.Width);
                    var gy = area.Top + (rng.Range(0f, 1f) * area.Height);
                    // Turns the glyph about the middle of its s-sized square; Save and Restore
                    // keep the turns from adding up across the loop. Of the 16 glyphs, the six
                    // with i divisible by 3 are trees.
                    canvas.Save();
                    canvas.RotateDegrees(rng.Range(-40f, 40f), gx + (s / 2f), gy + (s / 2f));
                    Draw(canvas, i % 3 == 0 ? Glyphs.Tree(gx, gy, s) : Glyphs.Leaf(gx, gy, s), paint);
                    canvas.Restore();
                }

                break;
            default:
                // Confetti uses the same paint afterwards, so the style is saved here and put back
                // once the waves are done; left as strokes, the coloured bubbles and confetti
                // would turn into outlines.
                var stroke = paint.Style;
                paint.Style = SKPaintStyle.Stroke;
                for (var y = area.Top + rng.Range(0f, unit); y < area.Bottom; y += rng.Range(0.45f, 0.8f) * unit)
                {
                    paint.Color = Tint(rng.Range(0f, 0.6f), 170);
                    paint.StrokeWidth = lineArt ? 3f : rng.Range(6f, 14f);
                    // The start lies up to one unit left and the width passed is two units over
                    // the area's, so their sum is at least one unit past the right edge.
                    Draw(canvas, Glyphs.Wave(area.Left - rng.Range(0f, unit), y, area.Width + (2 * unit), rng.Range(8f, 22f), rng.Range(0.8f, 1.6f) * unit), paint);
                }

                paint.Style = stroke;
                for (var i = 0; i < 40; i++)
                {
                    paint.Color = lineArt ? paint.Color : SKColors.White.WithAlpha(160);
                    canvas.DrawCircle(area.Left + (rng.Next() * area.Width), area.Top + (rng.Next() * area.Height), rng.Range(5f, 22f), paint);
                }

                break;
        }
    }

    private static void Confetti(SKCanvas canvas, SKRect area, SKColor[] colours, Rng rng, SKPaint paint, bool lineArt, float density)
    {
        // One piece per 2400 square pixels at density 1: an area of 600 by 800 gives 200 pieces,
        // and density 0.5 gives 100.
        var count = (int)(area.Width * area.Height / 2400f * density);
        for (var i = 0; i < count; i++)
        {
            var x = area.Left + (rng.Next() * area.Width);
            var y = area.Top + (rng.Next() * area.Height);
            var s = rng.Range(7f, 22f);
            // Line art skips the draws for colour and alpha, so from the first piece on its shapes
            // differ from the coloured picture's, even with an equal seed.
            paint.Color = lineArt ? paint.Color : rng.Pick(colours).WithAlpha((byte)rng.Range(150f, 255f));
            canvas.Save();
            canvas.RotateDegrees(rng.Range(0f, 360f), x, y);
            switch (rng.Below(6))
            {
                case 0:
                    canvas.DrawCircle(x, y, s * 0.5f, paint);
                    break;
                case 1:
                    canvas.DrawRect(new SKRect(x - (s / 2f), y - (s / 2f), x + (s / 2f), y + (s / 2f)), paint);
                    break;
                case 2:
                    using (var triangle = new SKPath())
                    {
                        triangle.MoveTo(x, y - (s * 0.6f));
                        triangle.LineTo(x + (s * 0.55f), y + (s * 0.4f));
                        triangle.LineTo(x - (s * 0.55f), y + (s * 0.4f));
                        triangle.Close();
                        canvas.DrawPath(triangle, paint);
                    }

                    break;
                case 3:
                    Draw(canvas, Glyphs.Plus(x, y, s * 0.5f), paint);
                    break;
                case 4:
                    Draw(canvas, Glyphs.Star(x, y, s * 0.6f), paint);
                    break;
                default:
                    canvas.DrawRect(new SKRect(x - s, y - (s * 0.18f), x + s, y + (s * 0.18f)), paint);
                    break;
            }

            canvas.Restore();
        }
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, so callers must hand over a fresh one and not
    /// use it again.
    /// </summary>
    private static void Draw(SKCanvas canvas, SKPath path, SKPaint paint)
    {
        using (path)
        {
            canvas.DrawPath(path, paint);
        }
    }
}
