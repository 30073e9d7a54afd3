using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;

namespace Quillmoor.LocalizationManagement;

/// <summary>
/// The table of the current language and every lookup in it. Tables are built-in resources
/// "Languages/{filename}"; installing one raises <see cref="localizationChanged"/>.
/// </summary>
public static class Localization
{
    /// <summary>Where a language's voice clips lie in the content bundle: {0} the language folder, {1} the clip.</summary>
    public const string AUDIO_FILE_PATH = "Voices/{0}/{1}";

    /// <summary>The resource folder of the language tables.</summary>
    public const string TABLES_PATH = "Languages";

    private static Dictionary<string, string> previousDictionary = new(StringComparer.Ordinal);
    private static string currentLanguage = string.Empty;

    static Localization()
    {
        EngineStatics.RegisterReset(Reset);
    }

    public static event Action? localizationChanged;

    public static LanguagesConfig? languagesConfig { get; set; }

    /// <summary>The name of the loaded language, or null before the first table.</summary>
    public static string[]? languages { get; private set; }

    public static int selectedLanguageIndex { get; private set; } = -1;

    public static string CurrentLanguage
    {
        get => currentLanguage;
        set
        {
            if (!string.Equals(value, currentLanguage, StringComparison.Ordinal))
            {
                currentLanguage = value;
                LoadLanguage(value);
            }
        }
    }

    /// <summary>
    /// Installs the table named <paramref name="value"/>. A missing table keeps the old one, but
    /// when there is none yet the default language's table is installed instead, so a first
    /// launch never shows a game without texts.
    /// </summary>
    public static void LoadLanguage(string value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return;
        }

        if (ReadTable(value) is { } table)
        {
            Set(value, WithFallback(value, table));
            return;
        }

        Log.Warning($"Language table not found: {value}");
        if (languages is null && DefaultFilename() is { } fallback && fallback != value && ReadTable(fallback) is { } defaults)
        {
            Set(fallback, defaults);
        }
    }

    public static void Set(string languageName, ReadOnlySpan<byte> bytes) => Set(languageName, LanguageTable.Parse(bytes));

    public static void Set(string language, Dictionary<string, string> table)
    {
        currentLanguage = language;
        previousDictionary = table;
        selectedLanguageIndex = -1;
        languages = [language];
        localizationChanged?.Invoke();
    }

    /// <summary>Adds the entries whose keys the table does not have yet.</summary>
    public static void Merge(Dictionary<string, string> table)
    {
        foreach (var (key, text) in table)
        {
            previousDictionary.TryAdd(key, text);
        }
    }

    /// <summary>The text of <paramref name="key"/> in the current language; the key itself when the table lacks it.</summary>
    public static string Localize(string key, bool warnIfMissing) => Lookup(key) ?? key;

    /// <summary>As <see cref="Localize"/>, with <paramref name="defaultValue"/> for a key the table lacks.</summary>
    public static string Get(string key, string defaultValue) => Lookup(key) ?? defaultValue;

    /// <summary>The voice clip in the current language, else in the fallback language folder, else null.</summary>
    public static AudioClip? GetAudioLocalized(string filename)
    {
        var bundles = DependencyManager.Get<BundlesManager>();
        if (bundles is null)
        {
            return null;
        }

        var clip = bundles.GetAudioClip(string.Format(null, AUDIO_FILE_PATH, currentLanguage, filename));
        if (clip is not null)
        {
            return clip;
        }

        var fallback = languagesConfig?.fallbackAudioFilename ?? new LanguagesConfig().fallbackAudioFilename;
        return bundles.GetAudioClip(string.Format(null, AUDIO_FILE_PATH, fallback, filename));
    }

    // Null means the table has no entry; an empty key or a lookup before any table gives no text.
    private static string? Lookup(string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return string.Empty;
        }

        if (languages is null)
        {
            Log.Error("No localization data present");
            return string.Empty;
        }

        if (selectedLanguageIndex == -1)
        {
            selectedLanguageIndex = Array.IndexOf(languages, currentLanguage);
            if (selectedLanguageIndex < 0)
            {
                var requested = currentLanguage;
                selectedLanguageIndex = 0;
                currentLanguage = languages[0];
                Log.Warning("Language not found: " + requested);
            }
        }

        return previousDictionary.TryGetValue(key, out var text) ? text : null;
    }

    // A key missing from a translation shows the default language's text rather than the raw key.
    private static Dictionary<string, string> WithFallback(string value, Dictionary<string, string> table)
    {
        if (DefaultFilename() is { } fallback && fallback != value && ReadTable(fallback) is { } defaults)
        {
            foreach (var (key, text) in defaults)
            {
                table.TryAdd(key, text);
            }
        }

        return table;
    }

    private static string? DefaultFilename()
    {
        if (languagesConfig is not { } config)
        {
            return null;
        }

        foreach (var setup in config.languages)
        {
            if (setup.ID == config.defaultLanguage)
            {
                return setup.filename;
            }
        }

        return null;
    }

    private static Dictionary<string, string>? ReadTable(string filename)
    {
        var resources = DependencyManager.CurrentHost.Resources;
        var path = TABLES_PATH + "/" + filename;
        return resources.Has(path) && resources.Load<byte[]>(path) is { } bytes ? LanguageTable.Parse(bytes) : null;
    }

    private static void Reset()
    {
        previousDictionary = new Dictionary<string, string>(StringComparer.Ordinal);
        currentLanguage = string.Empty;
        selectedLanguageIndex = -1;
        languages = null;
        languagesConfig = null;
        localizationChanged = null;
    }
}
