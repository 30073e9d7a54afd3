/*
 * Checks that bad content and bad picture names end in a ContentException. Each broken-file case
 * copies the whole content folder, spoils one spot in one file, loads the copy and looks for the
 * file's name in the message. The picture-name tests call OutputPaths directly with names that
 * must be refused or mapped.
 */
using Gleamo.ContentBuilder.Building;
using Gleamo.ContentBuilder.Content;

namespace Gleamo.ContentBuilder.Tests;

/// <summary>A broken content file stops the build with a message naming it, instead of drawing wrong art.</summary>
public sealed class ContentErrorTests
{
    /// <summary>
    /// The cases are, in order, an unknown property, a missing one, a colour with too few digits,
    /// an unknown primitive, a position with two numbers and a language without its table.
    /// </summary>
    [Theory]
    [InlineData("Characters/Zumis/Breezle.json", "\"number\": 1,", "\"number\": 1, \"nmber\": 2,")]
    [InlineData("Characters/Zumis/Breezle.json", "\"number\": 1,", "")]
    [InlineData("Characters/Models/Zumis/Breezle.json", "\"#BDE7FA\"", "\"#BDE7\"")]
    [InlineData("Characters/Models/Zumis/Breezle.json", "\"primitive\": \"Sphere\"", "\"primitive\": \"Pyramid\"")]
    [InlineData("Characters/Models/Zumis/Breezle.json", "\"position\": [0, 0.44, 0]", "\"position\": [0, 0.44]")]
    [InlineData("Languages/LanguagesConfig.json", "\"filename\": \"ua\"", "\"filename\": \"xx\"")]
    public void Broken_file_is_reported_by_name(string file, string find, string replace)
    {
        using var folder = new TemporaryFolder();
        Copy(RepositoryContent.Folder, folder.Path);
        var path = Path.Combine(folder.Path, file);
        var text = File.ReadAllText(path);
        // Guards the case itself: if the content no longer held this text, Replace would change
        // nothing and the copy would load without an error.
        Assert.Contains(find, text, StringComparison.Ordinal);
        File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));

        var error = Assert.Throws<ContentException>(() => ContentSet.Load(folder.Path));
        // The language config stays well formed, so the error has to name the absent table xx.txt
        // instead.
        var named = Path.GetFileName(file) == "LanguagesConfig.json" ? "xx.txt" : Path.GetFileName(file);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Empty names and empty segments are refused along with paths that climb out or are rooted.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("Cards/../../escape")]
    [InlineData("/etc/passwd")]
    [InlineData("Cards//Double")]
    [InlineData("")]
    [InlineData("C:\\Windows")]
    public void Picture_names_that_leave_the_output_folder_are_refused(string name)
    {
        Assert.Throws<ContentException>(() => OutputPaths.File("/out", name));
    }

    [Fact]
    public void Plain_picture_names_map_below_the_output_folder()
    {
        Assert.Equal(Path.Combine("/out", "UI", "Seeds", "Green Empty.png"), OutputPaths.File("/out", "UI/Seeds/Green Empty"));
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
