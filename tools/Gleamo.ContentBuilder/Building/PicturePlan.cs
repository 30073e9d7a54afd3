/*
 * Plans the pictures from loaded content and leaves the drawing to the jobs. Create builds a
 * painter of each kind, walks the content lists and gives each job a closure that calls its
 * painter once a canvas is supplied. A lookup made inside a painter, such as a card's Zumi id,
 * therefore fails only when that job is drawn, while lookups made in Create fail during planning.
 * Jobs flagged IsCard are counted against the sheet grid to get SheetCount, and Names joins the
 * job names with the numbered sheet names.
 */
using Gleamo.ContentBuilder.Content;
using Gleamo.ContentBuilder.Drawing;

namespace Gleamo.ContentBuilder.Building;

/// <summary>
/// Every picture the content names, and how each is drawn: card faces (one per linker entry),
/// biography portraits, class icons and backgrounds, skill icons, the seeds GameConfig names (earned and empty),
/// bin icons and logos. Sheets of the card faces follow from the cards.
/// </summary>
internal sealed class PicturePlan
{
    /// <summary>
    /// The sheet number, starting at 1, is appended directly, as in "Sheets/Cards-1".
    /// </summary>
    public const string SheetPrefix = "Sheets/Cards-";

    private PicturePlan(List<PictureJob> jobs, SheetPainter sheets)
    {
        Jobs = jobs;
        Sheets = sheets;
    }

    public IReadOnlyList<PictureJob> Jobs { get; }

    public SheetPainter Sheets { get; }

    public int SheetCount
    {
        // Whole-number division rounded up, so a partly filled sheet counts: with a grid of 2 by
        // 4, 9 cards give (9 + 8 - 1) / 8 = 2, 8 cards give 1 and no cards give 0.
        get
        {
            var (columns, rows) = Sheets.Grid;
            var cards = Jobs.Count(j => j.IsCard);
            return (cards + (columns * rows) - 1) / (columns * rows);
        }
    }

    /// <summary>Names of every picture the build writes, sheets included.</summary>
    public IEnumerable<string> Names => Jobs.Select(j => j.Name).Concat(Enumerable.Range(1, SheetCount).Select(i => SheetPrefix + i));

    public static PicturePlan Create(ContentSet content, Fonts fonts)
    {
        var art = content.Art;
        var s = art.Sizes;
        var icons = new IconPainter(fonts, art.Palette);
        var cards = new CardPainter(content, fonts, icons);
        var bios = new BioPainter(content);
        var backgrounds = new BackgroundPainter(content);
        var logos = new LogoPainter(content, fonts);
        var jobs = new List<PictureJob>();

        foreach (var link in content.Linker.Links)
        {
            jobs.Add(new PictureJob("Cards/" + link.ImageName, s.CardWidth, s.CardHeight, c => cards.Draw(c, link)) { IsCard = true });
        }

        foreach (var zumi in content.Zumis)
        {
            jobs.Add(new PictureJob(zumi.BioIconImage, s.BioSize, s.BioSize, c => bios.Draw(c, zumi)));
        }

        foreach (var row in content.Classes.Classes)
        {
            // Picture names come from the class table but glyph and colour from Art.json, so a
            // class row without an Art.json entry stops the plan here.
            var cls = content.ClassArt(row.ZumiClass);
            jobs.Add(new PictureJob(row.Icon, s.IconSize, s.IconSize, c => icons.Badge(c, s.IconSize, cls.Glyph, ColorMath.Parse(cls.Color), square: false)));
            jobs.Add(new PictureJob(row.UiBackground, s.BackgroundWidth, s.BackgroundHeight, c => backgrounds.Draw(c, cls)));
        }

        foreach (var skill in content.Skills)
        {
            var glyph = art.SkillGlyphs.FirstOrDefault(g => g.Effect == skill.Effect)
                ?? throw new ContentException($"Art.json has no skill glyph for effect {skill.Effect} of skill '{skill.Id}'.");
            jobs.Add(new PictureJob(skill.Icon, s.IconSize, s.IconSize, c => icons.Badge(c, s.IconSize, glyph.Glyph, ColorMath.Parse(glyph.Color), square: false)));
        }

        foreach (var seed in content.ConfigReferences.Seeds)
        {
            // Parsed once, outside the closures, and shared by the filled and the empty picture.
            var colour = ColorMath.Parse(content.SeedArt(seed.SeedType).Color);
            jobs.Add(new PictureJob(seed.Fill, s.IconSize, s.IconSize, c => icons.Seed(c, s.IconSize, colour, filled: true)));
            jobs.Add(new PictureJob(seed.Empty, s.IconSize, s.IconSize, c => icons.Seed(c, s.IconSize, colour, filled: false)));
        }

        foreach (var bin in content.Bins.Icons)
        {
            jobs.Add(new PictureJob(bin.Icon, s.IconSize, s.IconSize, c => icons.Badge(c, s.IconSize, bin.Shape, ColorMath.Parse(bin.Color), square: true)));
        }

        foreach (var logo in art.Logos)
        {
            jobs.Add(new PictureJob(logo.Image, s.LogoWidth, s.LogoHeight, c => logos.Draw(c, logo)));
        }

        // A job's name becomes its output path, so two jobs with one name would claim the same
        // file. Case counts in the comparison, and two skills that share an icon name also end
        // here.
        var duplicate = jobs.GroupBy(j => j.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new ContentException($"Two pictures are both named '{duplicate.Key}'.");
        }

        return new PicturePlan(jobs, new SheetPainter(content, fonts));
    }
}
