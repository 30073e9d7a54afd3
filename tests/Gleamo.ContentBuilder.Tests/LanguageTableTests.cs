/*
 * Pins down the language file format: one key and text per line, split at the first equals sign,
 * with surrounding blanks dropped.
 */
using Gleamo.ContentBuilder.Content;

namespace Gleamo.ContentBuilder.Tests;

public sealed class LanguageTableTests
{
    /// <summary>
    /// A written backslash and n become a real line break, later equals signs stay in the text, and
    /// the last of two equal keys wins.
    /// </summary>
    [Theory]
    [InlineData("A:B = Hello", "A:B", "Hello")]
    [InlineData("\t  A:B=Two\\nlines", "A:B", "Two\nlines")]
    [InlineData("A:B = x = y", "A:B", "x = y")]
    [InlineData("A:B = first\nA:B = second", "A:B", "second")]
    [InlineData("Share:GameShareText = Play: {0}\r\n", "Share:GameShareText", "Play: {0}")]
    public void Reads_a_line_as_key_and_text(string text, string key, string expected)
    {
        Assert.Equal(expected, LanguageTable.Parse(text).Get(key));
    }

    [Theory]
    [InlineData("\t// A:B = comment")]
    [InlineData("A:B =")]
    [InlineData("= text")]
    [InlineData("no equals sign")]
    public void Ignores_comments_and_incomplete_lines(string text)
    {
        Assert.Empty(LanguageTable.Parse(text).Texts);
    }

    [Fact]
    public void A_missing_key_is_a_content_error()
    {
        Assert.Throws<ContentException>(() => LanguageTable.Parse("A:B = c").Get("A:C"));
    }
}
