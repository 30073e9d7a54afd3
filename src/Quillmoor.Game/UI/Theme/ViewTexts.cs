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

    /// <summary>Reads a table of texts; a missing or broken file leaves every label showing its key, with an error.</summary>
    public static ViewTexts Load(string file)
    {
        try
        {
            var table = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file));
            return new ViewTexts(table ?? []);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"The view texts '{file}' could not be read: {e.Message}");
            return new ViewTexts(new Dictionary<string, string>());
        }
    }
}
