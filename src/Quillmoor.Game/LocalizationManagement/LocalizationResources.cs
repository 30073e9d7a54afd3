/*
 * Connects the language files on disk to the resource names that Localization and
 * LocalizationController load. Register hands the registry one loader for the configuration and
 * one per table, and the loaders do the file reading. A failed read is logged and yields a default
 * configuration or empty bytes instead of an exception.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Resources;

namespace Quillmoor.LocalizationManagement;

/// <summary>Registers "LanguagesConfig" and one "Languages/{filename}" table per text file of the languages folder.</summary>
public static class LocalizationResources
{
    private const string TableExtension = ".txt";

    /// <summary>The language files shipped beside the game's executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "Languages");

    public static void Register(ResourceRegistry resources, string languagesFolder)
    {
        resources.Register(LocalizationController.LANGUAGES_CONFIG_PATH, () => ReadConfig(Path.Combine(languagesFolder, LanguagesConfig.FILE_NAME)));
        // The configuration is registered before this check, so without the folder its loader
        // still yields the default values.
        if (!Directory.Exists(languagesFolder))
        {
            Log.Error($"Language folder '{languagesFolder}' is missing; the game has no texts.");
            return;
        }

        foreach (var file in Directory.GetFiles(languagesFolder, "*" + TableExtension))
        {
            // The file name without its extension has to equal a LanguageSetup.filename: ua.txt
            // becomes Languages/ua.
            var path = Localization.TABLES_PATH + "/" + Path.GetFileNameWithoutExtension(file);
            resources.Register(path, () => ReadTable(file));
        }
    }

    private static LanguagesConfig ReadConfig(string file)
    {
        try
        {
            return LanguagesConfig.FromJson(File.ReadAllText(file));
        }
        catch (Exception e) when (e is Configs.ConfigFormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Built-in configuration '{LocalizationController.LANGUAGES_CONFIG_PATH}' could not be read from '{file}': {e.Message}");
            return new LanguagesConfig();
        }
    }

    private static byte[] ReadTable(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Language table '{file}' could not be read: {e.Message}");
            // Empty bytes parse to an empty table, not a missing one, so Localization still
            // installs this language and fills it from the default language's table if that is a
            // different, readable one.
            return [];
        }
    }
}
