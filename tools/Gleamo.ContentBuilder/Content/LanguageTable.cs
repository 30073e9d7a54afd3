using System.Text;
using GameLanguageTable = Quillmoor.LocalizationManagement.LanguageTable;

namespace Gleamo.ContentBuilder.Content;

/// <summary>
/// A language table read by the game's own parser, so pictures show exactly the texts the game
/// will; a key missing from it is a content error.
/// </summary>
public sealed class LanguageTable
{
    private readonly Dictionary<string, string> texts;

    private LanguageTable(Dictionary<string, string> texts) => this.texts = texts;

    public IReadOnlyDictionary<string, string> Texts => texts;

    public static LanguageTable Parse(string text) => new(GameLanguageTable.Parse(Encoding.UTF8.GetBytes(text)));

    public static LanguageTable Read(string file) =>
        ContentJson.Guarded(file, () => new LanguageTable(GameLanguageTable.Parse(File.ReadAllBytes(file))));

    /// <summary>The text of a key; a missing key is a content error because it would show raw on a picture.</summary>
    public string Get(string key) =>
        texts.TryGetValue(key, out var value) ? value : throw new ContentException($"The language table has no key '{key}'.");
}
