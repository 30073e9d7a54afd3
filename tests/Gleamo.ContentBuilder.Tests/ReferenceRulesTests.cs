/*
 * Follows the names in the content to what they point at: models must be among the loaded ones and
 * pictures among those the builder plans to draw. Each test collects names from the records and
 * from ConfigReferences, then reports all the missing ones at once. The last test counts the
 * garbage models and bin icons.
 */
using Gleamo.ContentBuilder.Building;
using Gleamo.ContentBuilder.Content;
using Gleamo.ContentBuilder.Drawing;

namespace Gleamo.ContentBuilder.Tests;

/// <summary>Every model and picture that a record names is one the content has or the builder draws.</summary>
public sealed class ReferenceRulesTests
{
    private static ContentSet Content => RepositoryContent.Content;

    [Fact]
    public void Every_named_model_exists()
    {
        var named = Content.Zumis.SelectMany(z => new[] { z.Template, z.ColoringTemplate })
            .Concat(Content.Classes.Classes.Select(c => c.Background))
            .Concat(Content.ConfigReferences.Templates);
        var missing = named.Where(n => !Content.Models.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, "missing models: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_named_picture_is_drawn_by_the_builder()
    {
        using var fonts = Fonts.Load();
        // Only the plan's names are needed, so nothing has to be built into a folder; the
        // comparison is case-sensitive.
        var drawn = PicturePlan.Create(Content, fonts).Names.ToHashSet(StringComparer.Ordinal);
        var named = Content.Zumis.SelectMany(z => new[] { z.CollectionImageUnlocked, z.BioIconImage })
            .Concat(Content.Classes.Classes.SelectMany(c => new[] { c.Icon, c.UiBackground }))
            .Concat(Content.Skills.Select(s => s.Icon))
            .Concat(Content.Bins.Icons.Select(b => b.Icon))
            .Concat(Content.ConfigReferences.Pictures);
        var missing = named.Where(n => !drawn.Contains(n)).ToList();
        Assert.True(missing.Count == 0, "pictures nobody draws: " + string.Join(", ", missing));
    }

    [Fact]
    public void Garbage_offers_three_variants_for_each_of_five_types_and_six_bins_have_distinct_icons()
    {
        var garbage = Content.ConfigReferences.Templates.Where(t => t.StartsWith("Garbage/", StringComparison.Ordinal)).ToList();
        // Five types with three variants each make 15 distinct names.
        Assert.Equal(15, garbage.Distinct(StringComparer.Ordinal).Count());
        // The type is the segment after the first slash, so Garbage/Paper/A would count as Paper.
        Assert.Equal(5, garbage.Select(g => g.Split('/')[1]).Distinct(StringComparer.Ordinal).Count());
        var bins = Content.Bins.Icons;
        // Exactly one bin for each number from 0 to 5; a repeated number fails as well.
        Assert.Equal([0, 1, 2, 3, 4, 5], bins.Select(b => b.TrashBinType).Order());
        Assert.Equal(6, bins.Select(b => b.Shape).Distinct(StringComparer.Ordinal).Count());
        // A bin's shape must be a glyph the painter knows.
        Assert.All(bins, b => Assert.Contains(b.Shape, GlyphPainter.Names));
    }
}
