/*
 * Checks the pictures of a real content build: their number, sizes, detail and transparency, and
 * how a repeated build behaves. The class fixture runs the build once, and the tests here share
 * its folder and report, so a test that disturbs the folder has to restore it. Most tests decode a
 * finished picture by its output name, while the last one runs the build again over the same
 * folder.
 */
using Gleamo.ContentBuilder.Building;
using SkiaSharp;

namespace Gleamo.ContentBuilder.Tests;

public sealed class BuilderOutputTests(BuiltContent built) : IClassFixture<BuiltContent>
{
    [Fact]
    public void Writes_every_picture_it_plans()
    {
        // The fixture builds into a fresh folder, so nothing can be up to date and each planned
        // file has to be written.
        Assert.False(built.Report.UpToDate);
        Assert.Equal(built.Report.Files.Count, built.Report.Written);
        Assert.All(built.Report.Files, f => Assert.True(File.Exists(f), f));
        var pngs = Directory.GetFiles(built.Output, "*.png", SearchOption.AllDirectories);
        // Both sides are sorted because directory listings have no promised order; equality then
        // catches a stray PNG as well as a missing one.
        Assert.Equal(built.Report.Files.Order(StringComparer.Ordinal), pngs.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("Cards/Breezle", 744, 1039)]
    [InlineData("Cards/BoltyColoring", 744, 1039)]
    [InlineData("Bios/Tidemar", 768, 768)]
    [InlineData("UI/Classes/Forest", 256, 256)]
    [InlineData("UI/Skills/Freeze", 256, 256)]
    [InlineData("UI/Seeds/Red", 256, 256)]
    [InlineData("UI/Seeds/RedEmpty", 256, 256)]
    [InlineData("UI/Bins/Batteries", 256, 256)]
    [InlineData("UI/Backgrounds/Water", 1080, 1920)]
    [InlineData("UI/Logo/Ukrainian", 1024, 384)]
    [InlineData("Sheets/Cards-1", 2480, 3508)]
    [InlineData("Sheets/Cards-2", 2480, 3508)]
    public void Pictures_have_their_sizes(string name, int width, int height)
    {
        using var bitmap = SKBitmap.Decode(OutputPaths.File(built.Output, name));
        // Decode returns null instead of throwing when the file is not a readable picture.
        Assert.NotNull(bitmap);
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
    }

    [Fact]
    public void Card_faces_are_at_least_print_size_and_one_per_link_on_enough_sheets()
    {
        var content = RepositoryContent.Content;
        var cards = Directory.GetFiles(Path.Combine(built.Output, "Cards"), "*.png");
        Assert.Equal(content.Linker.Links.Count, cards.Length);
        Assert.True(content.Art.Sizes.CardWidth >= 630 && content.Art.Sizes.CardHeight >= 880);
        var sheets = Directory.GetFiles(Path.Combine(built.Output, "Sheets"), "*.png");
        // Integer division rounded up, for nine cards to a sheet: 9 cards give 17 / 9 = 1 sheet
        // and 10 give 18 / 9 = 2.
        Assert.Equal((cards.Length + 8) / 9, sheets.Length);
    }

    // Recognition by feature matching needs each region of a card to hold detail of its own,
    // so two cards are compared tile by tile rather than by their overall colour.
    [Theory]
    [InlineData("Breezle", "Puffwing")]
    [InlineData("Mossy", "Sylvo")]
    [InlineData("Ripplo", "Coralie")]
    [InlineData("Breezle", "BreezleColoring")]
    public void Cards_differ_in_nearly_every_region_of_their_face(string a, string b)
    {
        const int Tile = 48;
        using var first = SKBitmap.Decode(OutputPaths.File(built.Output, "Cards/" + a));
        using var second = SKBitmap.Decode(OutputPaths.File(built.Output, "Cards/" + b));
        var tiles = 0;
        var differing = 0;
        // Only whole tiles count. A 744 by 1039 card gives 15 columns and 21 rows, 315 tiles, and
        // leaves the strips at the right and bottom edges unread.
        for (var ty = 0; ty + Tile <= first.Height; ty += Tile)
        {
            for (var tx = 0; tx + Tile <= first.Width; tx += Tile)
            {
                var changed = 0;
                for (var y = ty; y < ty + Tile; y += 2)
                {
                    for (var x = tx; x < tx + Tile; x += 2)
                    {
                        var p = first.GetPixel(x, y);
                        var q = second.GetPixel(x, y);
                        // A sample counts as changed when its three channel differences add up to
                        // more than 48, so slight shading differences are ignored.
                        changed += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 48 ? 1 : 0;
                    }
                }

                tiles++;
                // Stepping by 2 takes 24 * 24 = 576 samples per tile, and 576 / 50 rounds down to
                // 11, so a tile differs once about 2% of its samples changed.
                differing += changed >= Tile * Tile / 4 / 50 ? 1 : 0;
            }
        }

        // With 315 tiles the bound is 267.75, so at least 268 must differ.
        Assert.True(differing >= tiles * 0.85, $"{a} and {b} differ in only {differing} of {tiles} regions");
    }

    [Fact]
    public void Bio_portraits_have_a_clear_background_around_the_zumi()
    {
        using var bio = SKBitmap.Decode(OutputPaths.File(built.Output, "Bios/Breezle"));
        // A pixel near the corner must be fully transparent and the centre pixel fully opaque.
        Assert.Equal(0, bio.GetPixel(2, 2).Alpha);
        Assert.Equal(255, bio.GetPixel(bio.Width / 2, bio.Height / 2).Alpha);
    }

    [Fact]
    public void A_second_build_with_nothing_changed_draws_nothing_and_a_lost_file_is_redrawn_identically()
    {
        var again = ContentBuild.Run(RepositoryContent.Folder, built.Output, TextWriter.Null);
        Assert.True(again.UpToDate);
        Assert.Equal(0, again.Written);

        var sheet = OutputPaths.File(built.Output, "Sheets/Cards-2");
        // Write times are taken before the deletion and leave out the lost sheet, whose time has
        // to change.
        var times = built.Report.Files.Where(f => f != sheet).ToDictionary(f => f, File.GetLastWriteTimeUtc);
        File.Delete(sheet);
        // This run also puts the deleted sheet back, which keeps the shared folder whole for tests
        // that run later.
        var rebuilt = ContentBuild.Run(RepositoryContent.Folder, built.Output, TextWriter.Null);

        // Every picture is drawn again; identical bytes leave all but the lost file untouched.
        Assert.False(rebuilt.UpToDate);
        Assert.Equal(1, rebuilt.Written);
        Assert.True(File.Exists(sheet));
        Assert.All(times, t => Assert.Equal(t.Value, File.GetLastWriteTimeUtc(t.Key)));
    }
}
