/*
 * Maps a glyph name from the content to a shape from Glyphs and paints it at (x, y) in a box of
 * side s. Draw sets up one filled paint and one stroked paint, and each case picks which of them
 * to use and may alter the stroked one for itself. Line widths and positions are fractions of s,
 * so a glyph looks the same at any size.
 */
using Gleamo.ContentBuilder.Content;
using SkiaSharp;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>Draws a named glyph into a square box: <paramref name="fill"/> for the shape, <paramref name="detail"/> for its marks.</summary>
internal static class GlyphPainter
{
    /// <summary>
    /// Holds the same names as the switch in Draw and feeds its error message, so a new case needs
    /// an entry here as well.
    /// </summary>
    public static readonly string[] Names =
        ["leaf", "page", "bottle", "jar", "battery", "star", "cloud", "building", "tree", "drop", "snowflake", "bolt", "double", "seed"];

    /// <summary>
    /// Some shapes, such as star and cloud, have no marks and ignore detail; bold is needed only
    /// for "double". An unknown name throws before anything is drawn.
    /// </summary>
    public static void Draw(SKCanvas canvas, string glyph, float x, float y, float s, SKColor fill, SKColor detail, SKTypeface bold)
    {
        using var paint = new SKPaint { Color = fill, IsAntialias = true, Style = SKPaintStyle.Fill };
        using var marks = new SKPaint { Color = detail, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.06f, StrokeCap = SKStrokeCap.Round };
        switch (glyph)
        {
            case "leaf":
                Fill(canvas, Glyphs.Leaf(x, y, s), paint);
                Fill(canvas, Glyphs.LeafVein(x, y, s), marks);
                break;
            case "page":
                Fill(canvas, Glyphs.Page(x, y, s), paint);
                // The fold is a solid triangle, so the marks paint fills for this one path and
                // then returns to stroking for the text lines.
                marks.Style = SKPaintStyle.Fill;
                Fill(canvas, Glyphs.PageFold(x, y, s), marks);
                marks.Style = SKPaintStyle.Stroke;
                marks.StrokeWidth = s * 0.045f;
                // Three lines at 0.5, 0.63 and 0.76 of the height; with s = 100 they run from 30
                // to 70 across.
                for (var i = 0; i < 3; i++)
                {
                    canvas.DrawLine(x + (0.3f * s), y + ((0.5f + (i * 0.13f)) * s), x + (0.7f * s), y + ((0.5f + (i * 0.13f)) * s), marks);
                }

                break;
            case "bottle":
                Fill(canvas, Glyphs.Bottle(x, y, s), paint);
                canvas.DrawLine(x + (0.36f * s), y + (0.55f * s), x + (0.64f * s), y + (0.55f * s), marks);
                break;
            case "jar":
                Fill(canvas, Glyphs.Jar(x, y, s), paint);
                canvas.DrawLine(x + (0.32f * s), y + (0.5f * s), x + (0.32f * s), y + (0.78f * s), marks);
                break;
            case "battery":
                Fill(canvas, Glyphs.Battery(x, y, s), paint);
                marks.Style = SKPaintStyle.Fill;
                Fill(canvas, Glyphs.Plus(x + (0.5f * s), y + (0.52f * s), 0.15f * s), marks);
                break;
            case "star":
                Fill(canvas, Glyphs.Star(x + (0.5f * s), y + (0.53f * s), 0.46f * s), paint);
                break;
            case "cloud":
                Fill(canvas, Glyphs.Cloud(x, y, s), paint);
                break;
            case "building":
                Fill(canvas, Glyphs.Building(x, y, s), paint);
                break;
            case "tree":
                Fill(canvas, Glyphs.Tree(x, y, s), paint);
                break;
            case "drop":
                Fill(canvas, Glyphs.Drop(x, y, s), paint);
                marks.StrokeWidth = s * 0.05f;
                // Angles run clockwise from the right, so 110 to 180 degrees puts the highlight on
                // the lower left.
                canvas.DrawArc(new SKRect(x + (0.28f * s), y + (0.5f * s), x + (0.62f * s), y + (0.84f * s)), 110, 70, false, marks);
                break;
            case "snowflake":
                // The snowflake is made of open lines with no area to fill, so it is stroked, in
                // the main colour instead of the detail colour.
                marks.Color = fill;
                marks.StrokeWidth = s * 0.08f;
                Fill(canvas, Glyphs.Snowflake(x + (0.5f * s), y + (0.5f * s), 0.44f * s), marks);
                break;
            case "bolt":
                Fill(canvas, Glyphs.Bolt(x, y, s), paint);
                break;
            case "double":
                using (var font = new SKFont(bold, s * 0.62f))
                {
                    canvas.DrawText("×2", x + (0.5f * s), y + (0.72f * s), SKTextAlign.Center, font, paint);
                }

                break;
            case "seed":
                Fill(canvas, Glyphs.Seed(x, y, s), paint);
                break;
            default:
                throw new ContentException($"There is no glyph named '{glyph}'; known: {string.Join(", ", Names)}.");
        }
    }

    /// <summary>
    /// Takes ownership of the path and disposes it after drawing, so pass a freshly built one and
    /// do not use it again.
    /// </summary>
    private static void Fill(SKCanvas canvas, SKPath path, SKPaint paint)
    {
        using (path)
        {
            canvas.DrawPath(path, paint);
        }
    }
}
