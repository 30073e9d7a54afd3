using System.Text.Json;
using Quillmoor.Engine.Logging;

namespace Quillmoor.UI.Theme;

/// <summary>
/// The English texts of the views by key (the built-in resource "UI/Texts"). Labels keep their
/// key, so a translation can replace every text later.
/// </summary>
public sealed class ViewTexts
{
    public const string RESOURCE_PATH = "UI/Texts";

    private readonly Dictionary<string, string> texts;

    public ViewTexts(IReadOnlyDictionary<string, string> texts)
    {
        this.texts = new Dictionary<string, string>(texts, StringComparer.Ordinal);
    }

    public static string DefaultFile => Path.Combine(AppContext.BaseDirectory, "content", "UI", "Texts.json");

    /// <summary>The text for <paramref name="key"/>; a missing key shows as itself, with a warning.</summary>
    public string Get(string key)
    {
        if (texts.TryGetValue(key, out var text))
        {
            return text;
        }

        Log.Warning($"No text for key '{key}'.");
        return key;
    }

    /// <summary>
    /// Reads tables of texts, later files adding to earlier ones; a missing or broken file leaves
    /// its labels showing their keys, with an error.
    /// </summary>
    public static ViewTexts Load(params string[] files)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            try
            {
                foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [])
                {
                    texts[key] = text;
                }
            }
            catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
            {
                Log.Error($"The view texts '{file}' could not be read: {e.Message}");
            }
        }

        return new ViewTexts(texts);
    }
}
