/*
 * Fixes the layout of the content folder as paths relative to its root, which ContentSet.Load
 * joins to the root it is given. Folder entries are searched for files, while entries with a file
 * name are read directly.
 */
namespace Gleamo.ContentBuilder.Content;

/// <summary>Where each kind of file lives below the content folder.</summary>
public static class ContentPaths
{
    public const string Zumis = "Characters/Zumis";
    /// <summary>
    /// Models here and in BuiltInModels share one set of names, so the same relative path must not
    /// occur in both folders.
    /// </summary>
    public const string BundleModels = "Characters/Models";
    public const string Linker = "Characters/DatabaseLinker.json";
    public const string Voices = "Characters/Voices";
    public const string BuiltInModels = "Models";
    public const string Classes = "Classes/ZumiClassConfig.json";
    public const string Bins = "Bins/TrashBinIcons.json";
    public const string Skills = "Configs/Skills";
    public const string GameConfig = "Configs/GameConfig.json";
    public const string LogoConfig = "Configs/Localized Logo Config.json";
    public const string Languages = "Languages";
    public const string LanguagesConfig = "Languages/LanguagesConfig.json";
    public const string Art = "Art/Art.json";
    public const string TableExtension = ".txt";
    public const string VoiceExtension = ".wav";
}
