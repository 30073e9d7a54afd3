/*
 * Turns the JSON text of the language configuration into a default language, a fallback voice
 * folder and the list of languages, which Localization and LocalizationController then search by
 * ID to find a table's name.
 */
using Quillmoor.Configs;

namespace Quillmoor.LocalizationManagement;

/// <summary>The configured languages: the built-in resource "LanguagesConfig".</summary>
public sealed class LanguagesConfig
{
    public const string FILE_NAME = "LanguagesConfig.json";

    /// <summary>
    /// Matched against LanguageSetup.ID, not against the filename.
    /// </summary>
    public string defaultLanguage = "English";
    public string fallbackAudioFilename = "ua";
    public List<LanguageSetup> languages = [];

    /// <summary>Reads the file's fields; one left out keeps its default.</summary>
    public static LanguagesConfig FromJson(string text)
    {
        var json = ConfigJson.ParseObject(text);
        var config = new LanguagesConfig();
        config.defaultLanguage = ConfigJson.ReadString(json, nameof(defaultLanguage)) ?? config.defaultLanguage;
        config.fallbackAudioFilename = ConfigJson.ReadString(json, nameof(fallbackAudioFilename)) ?? config.fallbackAudioFilename;
        foreach (var item in ContentReader.Objects(json, nameof(languages)))
        {
            var id = ConfigJson.ReadString(item, nameof(LanguageSetup.ID));
            var filename = ConfigJson.ReadString(item, nameof(LanguageSetup.filename));
            // An entry needs both values, since the filename becomes part of the table's resource
            // path. Duplicate IDs stay in the list, and lookups take the first.
            if (id is { Length: > 0 } && filename is { Length: > 0 })
            {
                config.languages.Add(new LanguageSetup(id, filename));
            }
        }

        return config;
    }
}
