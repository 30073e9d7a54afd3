/*
 * Holds the shipped Zumi records, class table, skills and card links to the game's catalogue
 * rules. The tests read the shared repository content and change nothing, so a failure points at a
 * content file or at how it is loaded. Comparing a sorted list with the exact expected numbers
 * rejects both a missing value and one outside the range.
 */
using Gleamo.ContentBuilder.Content;

namespace Gleamo.ContentBuilder.Tests;

/// <summary>The default Zumi set has the shape the game is designed around.</summary>
public sealed class CatalogueRulesTests
{
    private static IReadOnlyList<ZumiRecord> Zumis => RepositoryContent.Content.Zumis;

    [Fact]
    public void Has_at_least_twelve_zumis_with_three_per_class_and_one_legendary_each()
    {
        Assert.True(Zumis.Count >= 12, $"only {Zumis.Count} Zumis");
        foreach (var zumiClass in new[] { 0, 1, 2, 3 })
        {
            var ofClass = Zumis.Where(z => z.ZumiClass == zumiClass).ToList();
            Assert.True(ofClass.Count >= 3, $"class {zumiClass} has {ofClass.Count} Zumis");
            // Single demands exactly one match, so a class with two legendaries fails just as one
            // with none does.
            Assert.Single(ofClass, z => z.Legendary);
        }

        // The loop looks only at classes 0 to 3; this catches a Zumi filed under some other
        // number.
        Assert.All(Zumis, z => Assert.InRange(z.ZumiClass, 0, 3));
    }

    [Fact]
    public void Uses_every_seed_colour()
    {
        Assert.Equal([0, 1, 2, 3], Zumis.Select(z => z.SeedType).Distinct().Order());
    }

    [Fact]
    public void Ids_numbers_and_seed_settings_are_unique_and_positive()
    {
        // Each count drops below the number of Zumis as soon as two records share a value.
        Assert.Equal(Zumis.Count, Zumis.Select(z => z.Id).Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(Zumis.Count, Zumis.Select(z => z.Number).Distinct().Count());
        Assert.Equal(Zumis.Count, Zumis.Select(z => z.SeedsPerDay).Distinct().Count());
        Assert.Equal(Zumis.Count, Zumis.Select(z => z.PointsPerSeed).Distinct().Count());
        Assert.All(Zumis, z =>
        {
            Assert.True(z.SeedsPerDay > 0 && z.PointsPerSeed > 0 && z.Number > 0, z.Id);
            Assert.True(z.SpawnTalkDelay > 0, z.Id);
            Assert.False(string.IsNullOrWhiteSpace(z.SpawnVFX) || string.IsNullOrWhiteSpace(z.SpawnSFX) || string.IsNullOrWhiteSpace(z.TapSFX), z.Id);
        });
    }

    [Fact]
    public void Every_zumi_has_a_known_skill_and_all_four_effects_are_used()
    {
        var content = RepositoryContent.Content;
        Assert.All(Zumis, z => Assert.Contains(content.Skills, s => s.Id == z.Skill));
        Assert.Equal([0, 1, 2, 3], Zumis.Select(z => content.Skill(z.Skill).Effect).Distinct().Order());
    }

    [Fact]
    public void Class_table_has_one_row_per_class_with_distinct_priorities()
    {
        var rows = RepositoryContent.Content.Classes.Classes;
        // Without Distinct, a repeated class fails too: rows 0, 1, 1, 2, 3 do not equal the
        // expected four.
        Assert.Equal([0, 1, 2, 3], rows.Select(r => r.ZumiClass).Order());
        Assert.Equal(rows.Count, rows.Select(r => r.SortPriority).Distinct().Count());
    }

    [Fact]
    public void Linker_gives_every_zumi_exactly_one_plain_card_named_as_its_collection_picture()
    {
        var content = RepositoryContent.Content;
        var links = content.Linker.Links;
        Assert.Equal(links.Count, links.Select(l => l.ImageName).Distinct(StringComparer.Ordinal).Count());
        Assert.All(links, l => Assert.Contains(Zumis, z => z.Id == l.Zumi));
        foreach (var zumi in Zumis)
        {
            // A Zumi may have further links, but only one that is not for colouring.
            var plain = Assert.Single(links, l => l.Zumi == zumi.Id && !l.UsedByColoring);
            // The collection picture is the card face itself, so renaming a link's image means
            // changing the Zumi's record as well.
            Assert.Equal("Cards/" + plain.ImageName, zumi.CollectionImageUnlocked);
        }

        Assert.Contains(links, l => l.UsedByColoring);
    }
}
