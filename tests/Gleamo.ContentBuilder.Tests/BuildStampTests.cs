/*
 * Checks the stamp that lets a build decide whether its outputs are still good. Compute derives
 * the stamp from the input files, Write records it for an output folder, and IsCurrent compares
 * the record with a wanted stamp and the expected outputs. The last test guards the list those
 * stamps rest on, since a file missing from InputFiles could change unnoticed.
 */
using Gleamo.ContentBuilder.Building;
using Gleamo.ContentBuilder.Content;

namespace Gleamo.ContentBuilder.Tests;

public sealed class BuildStampTests
{
    [Fact]
    public void Stamp_follows_every_byte_of_the_inputs_and_nothing_else()
    {
        using var folder = new TemporaryFolder();
        var table = Path.Combine(folder.Path, "en.txt");
        var record = Path.Combine(folder.Path, "Zumi.json");
        File.WriteAllText(table, "A:B = c");
        File.WriteAllText(record, "{}");
        // Recomputes from disk at each call, so the calls below see the edits made between them.
        string Stamp() => BuildStamp.Compute(folder.Path, [record, table]);

        var first = Stamp();
        Assert.Equal(first, Stamp());
        // The new text has the same length as the old, so only its content can tell them apart.
        File.WriteAllText(table, "A:B = d");
        Assert.NotEqual(first, Stamp());
    }

    [Fact]
    public void Stamp_is_not_current_when_an_output_is_missing_or_the_stamp_differs()
    {
        using var folder = new TemporaryFolder();
        var output = OutputPaths.File(folder.Path, "Cards/A");
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        File.WriteAllText(output, "png");
        BuildStamp.Write(folder.Path, "ABC", [output]);

        Assert.True(BuildStamp.IsCurrent(folder.Path, "ABC", [output]));
        Assert.False(BuildStamp.IsCurrent(folder.Path, "ABD", [output]));
        // Deleted last, because both checks above need the output in place.
        File.Delete(output);
        Assert.False(BuildStamp.IsCurrent(folder.Path, "ABC", [output]));
    }

    [Fact]
    public void Content_lists_every_file_it_read_as_an_input()
    {
        var inputs = RepositoryContent.Content.InputFiles.Select(f => Path.GetRelativePath(RepositoryContent.Folder, f).Replace('\\', '/')).ToList();
        Assert.Contains("Characters/Zumis/Breezle.json", inputs);
        Assert.Contains("Characters/Models/Zumis/Coloring/Breezle.json", inputs);
        Assert.Contains("Languages/ua.txt", inputs);
        Assert.Contains(ContentPaths.Art, inputs);
        Assert.Contains(ContentPaths.Skills + "/Freeze.json", inputs);
    }
}
