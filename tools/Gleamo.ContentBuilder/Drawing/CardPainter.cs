/*
 * Draws a card in layers, each covering the one before: pattern, halo, model, badges, banner and
 * frame. Draw looks up the Zumi, its class and its seed colour, then calls one helper for each
 * middle layer inside a clip with rounded corners. Positions are fractions of the card's width and
 * height, so the layout follows ArtSizes. The lineArt flag, taken from the link, passes through
 * the layers and replaces most fills with white and outlines with the ink colour.
 */
using Gleamo.ContentBuilder.Content;
using SkiaSharp;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>
/// A card face: the Zumi's own background over the whole face, its model drawn large from
/// its colours, its number and class badges and its name; only the thin frame is shared by
/// all cards. A colouring card is the same face as line art to colour in.
/// </summary>
internal sealed class CardPainter(ContentSet content, Fonts fonts, IconPainter icons)
{
    public void Draw(SKCanvas canvas, ImageLink link)
    {
        // These lookups throw a ContentException for an unknown id or number, before anything is
        // drawn.
        var zumi = content.Zumi(link.Zumi);
        var art = content.Art;
        var palette = art.Palette;
        var (w, h) = (art.Sizes.CardWidth, art.Sizes.CardHeight);
        var cls = content.ClassArt(zumi.ZumiClass);
        var seed = ColorMath.Parse(content.SeedArt(zumi.SeedType).Color);
        var ink = ColorMath.Parse(palette.Text);
        var lineArt = link.UsedByColoring;
        var face = new SKRect(0, 0, w, h);
        var radius = art.Sizes.CardCornerRadius;

        // Clearing comes before the clip, so the corners outside the rounded shape stay
        // transparent.
        canvas.Clear(SKColors.Transparent);
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(face, radius, radius);
            canvas.Save();
            canvas.ClipPath(clip, antialias: true);
            // The random source is keyed by the card's image name, not by the Zumi, so two cards
            // of one Zumi start from different keys.
            PatternPainter.Paint(canvas, face, cls, seed, palette, new Rng("card:" + link.ImageName), lineArt, lineArt ? 0.5f : 1f);
            DrawHalo(canvas, w, h, lineArt);
            DrawZumi(canvas, zumi, w, h, lineArt, ink);
            DrawBadges(canvas, zumi, cls, w, lineArt, ink);
            DrawBanner(canvas, zumi, cls, w, h, ink, lineArt);
            // Ends the clip set after Save, so the frame below is not cut by it.
            canvas.Restore();
        }

        using var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = art.Sizes.CardFrame, Color = lineArt ? ink : SKColors.White };
        // A stroke is centred on its path, so insetting by half the width puts its outer edge on
        // the card's edge. With a frame of 20 the path lies 10 inside, and a corner radius smaller
        // by 10 keeps the outer curve equal to the clip's.
        var inset = art.Sizes.CardFrame / 2f;
        canvas.DrawRoundRect(new SKRect(inset, inset, w - inset, h - inset), radius - inset, radius - inset, frame);
    }

    private static void DrawHalo(SKCanvas canvas, int w, int h, bool lineArt)
    {
        using var halo = new SKPaint { IsAntialias = true };
        // White that fades to nothing at the circle's edge, which leaves no visible rim. Its
        // centre, at 0.46 of the height, is also the centre of the model picture, so the two must
        // move together.
        halo.Shader = SKShader.CreateRadialGradient(
            new SKPoint(w / 2f, h * 0.46f), w * 0.46f,
            [SKColors.White.WithAlpha(lineArt ? (byte)230 : (byte)170), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(w / 2f, h * 0.46f, w * 0.46f, halo);
    }

    private void DrawZumi(SKCanvas canvas, ZumiRecord zumi, int w, int h, bool lineArt, SKColor ink)
    {
        // The model is rendered as a square. On a card of 1000 by 1400 it is 900 wide, with left
        // at 50 and top at 644 - 450 = 194.
        var size = (int)(w * 0.9f);
        var model = content.Model(lineArt ? zumi.ColoringTemplate : zumi.Template);
        using var picture = ModelRasterizer.Render(model, size, size, ModelViews.Card(lineArt), ink);
        var left = (w - size) / 2f;
        var top = (h * 0.46f) - (size / 2f);
        // On line art the alpha is 0, so the shadow is still drawn but cannot be seen.
        using var shadow = new SKPaint { IsAntialias = true, Color = ink.WithAlpha(lineArt ? (byte)0 : (byte)60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12f) };
        canvas.DrawOval(w / 2f, top + (size * 0.95f), size * 0.3f, size * 0.04f, shadow);
        canvas.DrawBitmap(picture, left, top);
    }

    private void DrawBadges(SKCanvas canvas, ZumiRecord zumi, ClassArt cls, int w, bool lineArt, SKColor ink)
    {
        // On a card 1000 wide the badge is 170 and the margin 50, which centres the number disc at
        // (135, 135) and starts the class badge at 1000 - 50 - 170 = 780.
        var badge = w * 0.17f;
        var margin = w * 0.05f;
        // Disc and rim swap colours on line art, and the number's colour has to swap with them to
        // stay readable.
        using var disc = new SKPaint { IsAntialias = true, Color = lineArt ? SKColors.White : ink };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = lineArt ? ink : SKColors.White };
        var centre = new SKPoint(margin + (badge / 2f), margin + (badge / 2f));
        canvas.DrawCircle(centre, badge / 2f, disc);
        canvas.DrawCircle(centre, badge / 2f, rim);
        TextPainter.Centered(canvas, zumi.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), centre.X, centre.Y + (badge * 0.19f), badge * 0.75f, badge * 0.52f, fonts.Bold, lineArt ? ink : SKColors.White);

        if (zumi.Legendary)
        {
            // Placed to the right of the number disc, at the same height.
            using var star = Glyphs.Star(centre.X + (badge * 0.95f), centre.Y, badge * 0.38f);
            using var gold = new SKPaint { IsAntialias = true, Color = lineArt ? SKColors.White : ColorMath.Parse(content.Art.Palette.Legendary) };
            using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = ink };
            canvas.DrawPath(star, gold);
            canvas.DrawPath(star, line);
        }

        // Badge takes no position, so the canvas is moved to the badge's top left corner; Restore
        // then undoes the shift for the banner.
        canvas.Save();
        canvas.Translate(w - margin - badge, margin);
        icons.Badge(canvas, badge, cls.Glyph, lineArt ? ink : ColorMath.Parse(cls.Color), square: false);
        canvas.Restore();
    }

    private void DrawBanner(SKCanvas canvas, ZumiRecord zumi, ClassArt cls, int w, int h, SKColor ink, bool lineArt)
    {
        // Card texts come from the default language, and a key missing from its table throws
        // instead of printing the key.
        var table = content.DefaultTable;
        // Spans 0.8 to 0.95 of the height, over the lower part of the pattern; on a card 1400 high
        // that is 1120 to 1330.
        var banner = new SKRect(w * 0.08f, h * 0.8f, w * 0.92f, h * 0.95f);
        using var panel = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(lineArt ? (byte)255 : (byte)235) };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = lineArt ? ink : ColorMath.Parse(cls.Color) };
        canvas.DrawRoundRect(banner, 32, 32, panel);
        canvas.DrawRoundRect(banner, 32, 32, edge);
        var name = table.Get(zumi.Name);
        TextPainter.Centered(canvas, name, banner.MidX, banner.Top + (banner.Height * 0.5f), banner.Width * 0.86f, banner.Height * 0.42f, fonts.Bold, ink);
        // Class and skill names are both keys held by their own records, so each takes two
        // lookups: the record first, then its text.
        var subtitle = $"{table.Get(content.ClassRow(zumi.ZumiClass).Name)} · {table.Get(content.Skill(zumi.Skill).Name)}";
        TextPainter.Centered(canvas, subtitle, banner.MidX, banner.Top + (banner.Height * 0.84f), banner.Width * 0.86f, banner.Height * 0.22f, fonts.Regular, ColorMath.Parse(content.Art.Palette.TextMuted));
    }
}
