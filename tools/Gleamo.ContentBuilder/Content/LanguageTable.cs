using System.Text;

namespace Gleamo.ContentBuilder.Content;

/// <summary>
/// A language table read the way the game reads it: leading control characters skipped,
/// "//" comments, a split at the first "=", both sides trimmed, "\n" turned into a line break,
/// later keys replacing earlier ones.
/// </summary>
public sealed class LanguageTable
{
    private readonly Dictionary<string, string> texts;

    private LanguageTable(Dictionary<string, string> texts) => this.texts = texts;

    public IReadOnlyDictionary<string, string> Texts => texts;

    public static LanguageTable Parse(string text)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in text.Split('\r', '\n'))
        {
            var line = raw.TrimStart(ControlCharacters);
            if (line.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }

            var split = line.IndexOf('=', StringComparison.Ordinal);
            if (split <= 0 || split == line.Length - 1)
            {
                continue;
            }

            texts[line[..split].Trim()] = line[(split + 1)..].Trim().Replace("\\n", "\n", StringComparison.Ordinal);
        }

        return new LanguageTable(texts);
    }

    public static LanguageTable Read(string file) => ContentJson.Guarded(file, () => Parse(File.ReadAllText(file, Encoding.UTF8)));

    /// <summary>The text of a key; a missing key is a content error because it would show raw on a picture.</summary>
    public string Get(string key) =>
        texts.TryGetValue(key, out var value) ? value : throw new ContentException($"The language table has no key '{key}'.");

    private static readonly char[] ControlCharacters = [.. Enumerable.Range(0, 32).Select(i => (char)i)];
}
