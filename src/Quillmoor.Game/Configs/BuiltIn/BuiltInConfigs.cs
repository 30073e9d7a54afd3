using System.Text.Json.Nodes;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Resources;
using Quillmoor.InputProcessing;

namespace Quillmoor.Configs;

/// <summary>
/// Registers the built-in configuration records as resources read from the JSON files of the
/// content folder: "Configs/GameConfig", "Configs/DragConfig", "Configs/Localized Logo Config"
/// and one "Configs/Skills/{file}" per skill file. Each file is read when its resource is first
/// loaded, so the templates and pictures it names are looked up once they are all registered.
/// </summary>
public static class BuiltInConfigs
{
    public const string GAME_CONFIG_PATH = "Configs/GameConfig";
    public const string DRAG_CONFIG_PATH = "Configs/DragConfig";
    public const string LOCALIZED_LOGO_CONFIG_PATH = "Configs/Localized Logo Config";
    public const string SKILLS_PATH = "Configs/Skills";

    private const string Extension = ".json";

    /// <summary>The configuration files shipped beside the game's executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "Configs");

    public static void Register(ResourceRegistry resources, string configsFolder)
    {
        var content = new ContentReader(resources);
        resources.Register(GAME_CONFIG_PATH, () =>
        {
            var config = Read<GameConfig>(
                GAME_CONFIG_PATH, Path.Combine(configsFolder, "GameConfig" + Extension), (c, j) => GameConfigContent.Apply(c, j, content));
            var classesFile = Path.Combine(configsFolder, "..", "Classes", ZumiClassConfigContent.FILE_NAME);
            Apply(config.zumiClassConfig, GAME_CONFIG_PATH, classesFile, (c, j) => ZumiClassConfigContent.Apply(c, j, resources));
            return config;
        });
        resources.Register(DRAG_CONFIG_PATH, () => Read<DragConfig>(
            DRAG_CONFIG_PATH, Path.Combine(configsFolder, "DragConfig" + Extension), ApplyDrag));
        resources.Register(LOCALIZED_LOGO_CONFIG_PATH, () => Read<LocalizedLogoConfig>(
            LOCALIZED_LOGO_CONFIG_PATH, Path.Combine(configsFolder, "Localized Logo Config" + Extension), (c, j) => ApplyLogos(c, j, content)));

        var skillsFolder = Path.Combine(configsFolder, "Skills");
        if (!Directory.Exists(skillsFolder))
        {
            Log.Error($"Built-in skill folder '{skillsFolder}' is missing; the game has no skills.");
            return;
        }

        foreach (var file in Directory.GetFiles(skillsFolder, "*" + Extension).Order(StringComparer.Ordinal))
        {
            var path = SKILLS_PATH + "/" + Path.GetFileNameWithoutExtension(file);
            resources.Register(path, () => Read<SkillConfig>(path, file, (c, j) => SkillConfigContent.Apply(c, j, content)));
        }
    }

    /// <summary>
    /// A record filled from its file. A missing or broken file is a fault of the build: it is
    /// logged as an error and the game goes on with what could be applied.
    /// </summary>
    private static T Read<T>(string path, string file, Action<T, JsonObject> apply)
        where T : new()
    {
        var record = new T();
        Apply(record, path, file, apply);
        return record;
    }

    private static void Apply<T>(T record, string path, string file, Action<T, JsonObject> apply)
    {
        try
        {
            apply(record, ConfigJson.ParseObject(File.ReadAllText(file)));
        }
        catch (Exception e) when (e is ConfigFormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Built-in configuration '{path}' could not be read from '{file}': {e.Message}");
        }
    }

    private static void ApplyDrag(DragConfig drag, JsonObject json)
    {
        drag.speed = ReadFloat(json, nameof(DragConfig.speed), drag.speed);
        drag.damp = ReadFloat(json, nameof(DragConfig.damp), drag.damp);
        drag.clamp = ReadFloat(json, nameof(DragConfig.clamp), drag.clamp);
        drag.sensitivity = ReadFloat(json, nameof(DragConfig.sensitivity), drag.sensitivity);
    }

    private static void ApplyLogos(LocalizedLogoConfig logos, JsonObject json, ContentReader content)
    {
        var parameters = new List<LocalizedLogoParameter>();
        foreach (var item in ContentReader.Objects(json, nameof(LocalizedLogoConfig.parameters)))
        {
            parameters.Add(new LocalizedLogoParameter(
                ConfigJson.ReadString(item, nameof(LocalizedLogoParameter.language)) ?? string.Empty,
                content.Picture(item, nameof(LocalizedLogoParameter.image))));
        }

        logos.parameters = [.. parameters];
    }

    // Drag settings are only ever built in, so a value left out keeps the record's own default.
    private static float ReadFloat(JsonObject json, string key, float fallback) =>
        json.ContainsKey(key) ? ConfigJson.ReadFloat(json, key) : fallback;
}
