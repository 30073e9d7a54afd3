/*
 * Turns a string into a list of TextLine ranges, each a start, a length and a measured width, so
 * the text itself is never copied. BreakLines cuts the string into paragraphs and hands each to
 * WrapParagraph or, without wrapping, straight to Add. WrapParagraph takes as many words as fit
 * and falls back on BreakWord when not even one does. Widths come from the caller's metrics, and
 * nothing is kept between calls.
 */
namespace Quillmoor.Engine.UI;

/// <summary>
/// Breaks text into lines: at every line break ('\n', "\r\n"), and with wrapping on, greedily
/// at spaces so each line fits the width; a word wider than the line is broken between
/// characters. Spaces at a wrap point belong to neither line.
/// </summary>
public static class TextLayout
{
    public static void BreakLines(
        string text, IFontMetrics metrics, string fontName, float pixelSize, float maxWidth, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        var paragraphStart = 0;
        while (true)
        {
            var end = text.IndexOf('\n', paragraphStart);
            var paragraphEnd = end < 0 ? text.Length : end;
            // In "a\r\nb" the '\n' is at 2, so the content ends at 1 and the next paragraph starts
            // at 3.
            var contentEnd = paragraphEnd > paragraphStart && text[paragraphEnd - 1] == '\r' ? paragraphEnd - 1 : paragraphEnd;
            if (wrap)
            {
                WrapParagraph(text, paragraphStart, contentEnd, metrics, fontName, pixelSize, maxWidth, lines);
            }
            else
            {
                Add(text, paragraphStart, contentEnd, metrics, fontName, pixelSize, lines);
            }

            // Tested only after a line was added, so empty text gives one empty line and text
            // ending in '\n' gives a last empty one.
            if (end < 0)
            {
                return;
            }

            paragraphStart = end + 1;
        }
    }

    private static void WrapParagraph(
        string text, int start, int end, IFontMetrics metrics, string fontName, float pixelSize, float maxWidth, List<TextLine> lines)
    {
        // The loop below adds nothing for an empty range, so a blank line is recorded here.
        if (start == end)
        {
            lines.Add(new TextLine(start, 0, 0));
            return;
        }

        var lineStart = start;
        while (lineStart < end)
        {
            var fitEnd = lineStart;
            var scan = lineStart;
            while (scan < end)
            {
                var wordEnd = scan;
                while (wordEnd < end && text[wordEnd] == ' ')
                {
                    wordEnd++;
                }

                while (wordEnd < end && text[wordEnd] != ' ')
                {
                    wordEnd++;
                }

                // Measures the whole line so far, less its trailing spaces, rather than adding up
                // words. At 5 units a character and a width of 30, "one two" needs 35, so the line
                // ends after "one".
                if (metrics.MeasureWidth(text.AsSpan(lineStart, TrimEnd(text, lineStart, wordEnd) - lineStart), fontName, pixelSize) > maxWidth)
                {
                    break;
                }

                fitEnd = wordEnd;
                scan = wordEnd;
            }

            if (fitEnd == lineStart)
            {
                fitEnd = BreakWord(text, lineStart, end, metrics, fontName, pixelSize, maxWidth);
            }

            Add(text, lineStart, TrimEnd(text, lineStart, fitEnd), metrics, fontName, pixelSize, lines);
            lineStart = fitEnd;
            while (lineStart < end && text[lineStart] == ' ')
            {
                lineStart++;
            }
        }
    }

    /// <summary>End of the longest run of characters from <paramref name="start"/> that fits; at least one character.</summary>
    private static int BreakWord(string text, int start, int end, IFontMetrics metrics, string fontName, float pixelSize, float maxWidth)
    {
        // The first character is taken unmeasured, so WrapParagraph moves forward even when the
        // width is too small for it.
        var fit = start + 1;
        while (fit < end && text[fit] != ' ' && metrics.MeasureWidth(text.AsSpan(start, fit + 1 - start), fontName, pixelSize) <= maxWidth)
        {
            fit++;
        }

        return fit;
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ')
        {
            end--;
        }

        return end;
    }

    private static void Add(string text, int start, int end, IFontMetrics metrics, string fontName, float pixelSize, List<TextLine> lines) =>
        lines.Add(new TextLine(start, end - start, metrics.MeasureWidth(text.AsSpan(start, end - start), fontName, pixelSize)));
}
