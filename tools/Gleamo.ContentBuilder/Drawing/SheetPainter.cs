/*
 * Lays out one page of finished card bitmaps for printing. PageSize and Grid turn the content's
 * millimetre sizes into pixels and card counts; Draw places the cards from both, row by row, and
 * adds the marks and the footer. The caller must split the cards into pages by Grid, as Draw does
 * not check that they fit.
 */
using Gleamo.ContentBuilder.Content;
using SkiaSharp;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>
/// A printable page of card faces at their real size (63 × 88 mm at the sheet's resolution),
/// with cut marks at every corner and a footer naming the page.
/// </summary>
internal sealed class SheetPainter(ContentSet content, Fonts fonts)
{
    public (int Width, int Height) PageSize
    {
        get
        {
            var s = content.Art.Sizes;
            return (Pixels(s.SheetWidthMm), Pixels(s.SheetHeightMm));
        }
    }

    /// <summary>How many cards fit one page, as columns and rows with a 5 mm gap.</summary>
    public (int Columns, int Rows) Grid
    {
        get
        {
            var s = content.Art.Sizes;
            var gap = 5f;
            // n cards need n - 1 gaps, so one gap is added to the usable length before dividing.
            // On a 210 × 297 mm sheet with 63 × 88 mm cards, 207 / 68 and 282 / 93 both round down
            // to 3.
            return ((int)((s.SheetWidthMm - 8f + gap) / (s.CardWidthMm + gap)), (int)((s.SheetHeightMm - 20f + gap) / (s.CardHeightMm + gap)));
        }
    }

    public void Draw(SKCanvas canvas, IReadOnlyList<SKBitmap> cards, int page, int pages)
    {
        var s = content.Art.Sizes;
        var (w, h) = PageSize;
        var (columns, rows) = Grid;
        var cardW = Pixels(s.CardWidthMm);
        var cardH = Pixels(s.CardHeightMm);
        var gap = Pixels(5f);
        // Centres the full grid, so a page with fewer cards still starts at the same corner.
        var left = (w - ((columns * cardW) + ((columns - 1) * gap))) / 2f;
        var top = (h - ((rows * cardH) + ((rows - 1) * gap))) / 2f;
        var ink = ColorMath.Parse(content.Art.Palette.Text);
        canvas.Clear(SKColors.White);
        using var sampling = new SKPaint { IsAntialias = true };
        using var marks = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = ink.WithAlpha(140) };
        for (var i = 0; i < cards.Count; i++)
        {
            var x = left + ((i % columns) * (cardW + gap));
            var y = top + ((i / columns) * (cardH + gap));
            var target = new SKRect(x, y, x + cardW, y + cardH);
            using (var image = SKImage.FromBitmap(cards[i]))
            {
                canvas.DrawImage(image, target, new SKSamplingOptions(SKCubicResampler.Mitchell), sampling);
            }

            CutMarks(canvas, target, gap / 2f, marks);
        }

        TextPainter.Centered(canvas, $"Gleamo · {page}/{pages}", w / 2f, h - Pixels(8f), w * 0.5f, Pixels(4f), fonts.Regular, ink.WithAlpha(160));
    }

    private static void CutMarks(SKCanvas canvas, SKRect r, float length, SKPaint paint)
    {
        // dx and dy point away from the card. Marks start 4 pixels off the corner and end half a
        // gap out, so they do not reach the neighbouring card.
        foreach (var (x, y, dx, dy) in new[] { (r.Left, r.Top, -1, -1), (r.Right, r.Top, 1, -1), (r.Left, r.Bottom, -1, 1), (r.Right, r.Bottom, 1, 1) })
        {
            canvas.DrawLine(x + (dx * 4f), y, x + (dx * length), y, paint);
            canvas.DrawLine(x, y + (dy * 4f), x, y + (dy * length), paint);
        }
    }

    /// <summary>
    /// At 300 dots per inch, 63 mm become 744 pixels.
    /// </summary>
    private int Pixels(float mm) => (int)MathF.Round(mm / 25.4f * content.Art.Sizes.SheetDpi);
}
