/*
 * Checks the parser for language tables line by line, then compares the key sets of the two
 * shipped tables.
 */
using System.Text;
using Quillmoor.LocalizationManagement;

namespace Quillmoor.Tests.LocalizationManagement;

public sealed class LanguageTableTests
{
    /// <summary>
    /// The first equals sign splits the line, so "A=b=c" keeps "b=c" as its text. A backslash
    /// followed by n becomes a line break, a leading byte order mark is dropped, and a repeated key
    /// takes the later text.
    /// </summary>
    [Theory]
    [InlineData("A = Hello", "A", "Hello")]
    [InlineData("A=b=c", "A", "b=c")]
    [InlineData("\t   Key   =   spaced text  ", "Key", "spaced text")]
    [InlineData("Two = one\\ntwo", "Two", "one\ntwo")]
    [InlineData("\uFEFFBom = yes", "Bom", "yes")]
    [InlineData("A = first\r\nA = second", "A", "second")]
    [InlineData(" = text", "", "text")]
    [InlineData("key =  ", "key", "")]
    public void A_line_gives_its_trimmed_key_and_text(string table, string key, string text)
    {
        var parsed = LanguageTable.Parse(Encoding.UTF8.GetBytes(table));

        Assert.Equal(text, parsed[key]);
        Assert.Single(parsed);
    }

    /// <summary>
    /// An equals sign at the very start or end of a line makes it unusable, yet " = text" and "key
    /// =  " above are accepted with an empty key or text, so this is judged before trimming.
    /// </summary>
    [Theory]
    [InlineData("// A = comment")]
    [InlineData("\t\t// A = indented comment")]
    [InlineData("no equals sign")]
    [InlineData("=nothing before")]
    [InlineData("nothing after=")]
    [InlineData("\r\n\n\t\r")]
    public void A_line_without_a_usable_pair_is_ignored(string table)
    {
        Assert.Empty(LanguageTable.Parse(Encoding.UTF8.GetBytes(table)));
    }

    [Fact]
    public void The_shipped_tables_parse_with_the_same_keys_and_the_keys_the_code_uses()
    {
        var folder = LocalizationResources.DefaultFolder;
        var en = LanguageTable.Parse(File.ReadAllBytes(Path.Combine(folder, "en.txt")));
        var ua = LanguageTable.Parse(File.ReadAllBytes(Path.Combine(folder, "ua.txt")));

        // Sorted ordinally so that the order of lines in the files does not matter.
        Assert.Equal(en.Keys.Order(StringComparer.Ordinal), ua.Keys.Order(StringComparer.Ordinal));
        foreach (var key in new[] { "Save:SavedToGallery", "Share:GameShareText", "Share:EarthShareText", "Share:FullEarthShareText" })
        {
            // The key sets are equal by now, so checking one table covers both.
            Assert.True(ua.ContainsKey(key), key);
        }
    }
}
