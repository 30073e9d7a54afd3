/*
 * Checks each Zumi's plain and colouring models by the names of their parts. Every test runs once
 * per Zumi id, finds the model through the record's template names and flattens it with AllParts.
 * Renaming a part in a model file can therefore fail here even if the shape stays the same.
 */
using Gleamo.ContentBuilder.Content;
using Quillmoor.Engine.Rendering;

namespace Gleamo.ContentBuilder.Tests;

/// <summary>Zumi models carry the parts their animations address and their class's silhouette.</summary>
public sealed class ModelRulesTests
{
    public static TheoryData<string> ZumiIds => [.. RepositoryContent.Content.Zumis.Select(z => z.Id)];

    [Theory]
    [MemberData(nameof(ZumiIds))]
    public void Zumi_model_has_animation_targets_and_class_silhouette(string id)
    {
        var content = RepositoryContent.Content;
        var zumi = content.Zumi(id);
        var parts = content.Model(zumi.Template).AllParts().ToList();
        // OfType drops the parts without a name.
        var names = parts.Select(p => p.Name).OfType<string>().ToList();
        foreach (var target in new[] { "Body", "Head", "EyeL", "EyeR", "PupilL", "PupilR", "Mouth" })
        {
            Assert.Contains(target, names);
        }

        // Matches by prefix, so a name such as WingL satisfies Wing.
        bool Has(string prefix) => names.Any(n => n.StartsWith(prefix, StringComparison.Ordinal));
        switch (zumi.ZumiClass)
        {
            case 0:
                Assert.True(Has("Wing") || Has("Ear"), id + " has neither wings nor ears");
                break;
            case 1:
                // First cannot come up empty, as the loop above has already required a Body.
                Assert.Equal(PrimitiveType.Cube, parts.First(p => p.Name == "Body").Primitive);
                Assert.True(Has("Antenna"), id + " has no antenna");
                break;
            case 2:
                Assert.True(Has("Leaf"), id + " has no leaf");
                break;
            // Stands for class 3, since the catalogue rules allow only 0 to 3.
            default:
                Assert.True(Has("Fin") && Has("Tail"), id + " lacks fins or a tail");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(ZumiIds))]
    public void Colouring_model_has_the_same_parts_and_takes_the_card_colours(string id)
    {
        var content = RepositoryContent.Content;
        var zumi = content.Zumi(id);
        var plain = content.Model(zumi.Template).AllParts().Select(p => p.Name).ToList();
        var coloring = content.Model(zumi.ColoringTemplate).AllParts().ToList();
        // Compares in sequence and keeps unnamed parts, so both models must list their parts in
        // the same order, not merely hold the same names.
        Assert.Equal(plain, coloring.Select(p => p.Name));
        Assert.Contains(coloring, p => p.TakesCardColors && p.Name == "Body");
    }
}
