using System.Text;

namespace Quillmoor.LocalizationManagement;

/// <summary>
/// The text format of a language table: one "Key = Text" a line, "//" comments, the line split
/// at its first "=", both sides trimmed, "\n" in a text a line break, later keys winning.
/// </summary>
public static class LanguageTable
{
    private const string LineBreakEscape = "\\n";

    public static Dictionary<string, string> Parse(ReadOnlySpan<byte> bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);

        // Editors often save a byte-order mark; it would otherwise become part of the first key.
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
        }

        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var start = 0;
        while (start < text.Length)
        {
            var end = text.AsSpan(start).IndexOfAny('\r', '\n');
            var line = end < 0 ? text.AsSpan(start) : text.AsSpan(start, end);
            start = end < 0 ? text.Length : start + end + 1;
            ReadLine(SkipControls(line), table);
        }

        return table;
    }

    private static ReadOnlySpan<char> SkipControls(ReadOnlySpan<char> line)
    {
        var i = 0;
        while (i < line.Length && line[i] < ' ')
        {
            i++;
        }

        return line[i..];
    }

    private static void ReadLine(ReadOnlySpan<char> line, Dictionary<string, string> table)
    {
        if (line.StartsWith("//", StringComparison.Ordinal))
        {
            return;
        }

        var equals = line.IndexOf('=');
        if (equals <= 0 || equals == line.Length - 1)
        {
            return;
        }

        var key = line[..equals].Trim().ToString();
        var value = line[(equals + 1)..].Trim().ToString();
        table[key] = value.Replace(LineBreakEscape, "\n", StringComparison.Ordinal);
    }
}
