using Quillmoor.Configs;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Templates;
using Quillmoor.Seeds;
using Quillmoor.Zumis;

namespace Quillmoor.Backend.Bundles;

/// <summary>
/// Reads one Zumi record of a bundle. Models and pictures come from the same bundle; the skill
/// is the built-in record with the named id; effects and sounds are built-in resources.
/// </summary>
internal static class ZumiConfigReader
{
    public static ZumiConfig Read(string text, BundleAssets assets)
    {
        var json = ConfigJson.ParseObject(text);
        string? Text(string key) => ConfigJson.ReadString(json, key);
        var id = Text(nameof(ZumiConfig.id)) is { Length: > 0 } value ? value : throw new ConfigFormatException("A Zumi record has no \"id\".");
        var config = new ZumiConfig
        {
            id = id,
            name = Text(nameof(ZumiConfig.name)) ?? string.Empty,
            description = Text(nameof(ZumiConfig.description)) ?? string.Empty,
            template = Template(Text(nameof(ZumiConfig.template)), assets),
            coloringTemplate = Template(Text(nameof(ZumiConfig.coloringTemplate)), assets),
            collectionImageUnlocked = Text(nameof(ZumiConfig.collectionImageUnlocked)) is { } card ? assets.GetPicture(card) : null,
            seedsPerDay = ConfigJson.ReadInt(json, nameof(ZumiConfig.seedsPerDay)),
            pointsPerSeed = ConfigJson.ReadInt(json, nameof(ZumiConfig.pointsPerSeed)),
            skill = Skill(Text(nameof(ZumiConfig.skill)), assets),
            bioIconImage = Text(nameof(ZumiConfig.bioIconImage)) is { } bio ? assets.GetPicture(bio) : null,
            zumiClass = ContentReader.Enum<ZumiClass>(json, nameof(ZumiConfig.zumiClass)),
            seedType = ContentReader.Enum<SeedType>(json, nameof(ZumiConfig.seedType)),
            legendary = ReadBool(json, nameof(ZumiConfig.legendary)),
            number = ConfigJson.ReadInt(json, nameof(ZumiConfig.number)),
            spawnTalkDelay = ConfigJson.Node(json, nameof(ZumiConfig.spawnTalkDelay)) is null ? 1f : ConfigJson.ReadFloat(json, nameof(ZumiConfig.spawnTalkDelay)),
            spawnVFX = Text(nameof(ZumiConfig.spawnVFX)) is { } vfx ? BuiltIn<ObjectTemplate>(vfx, assets) : null,
            talkClip = Text(nameof(ZumiConfig.talkClip)) ?? string.Empty,
            spawnSFX = Text(nameof(ZumiConfig.spawnSFX)) is { } spawn ? BuiltIn<AudioClip>(spawn, assets) : null,
            tapSFX = Text(nameof(ZumiConfig.tapSFX)) is { } tap ? BuiltIn<AudioClip>(tap, assets) : null,
        };
        return config;
    }

    // Every copy of a Zumi model, on a card, in a game or on the biography, comes alive.
    private static ObjectTemplate? Template(string? name, BundleAssets assets) =>
        name is not null && assets.GetTemplate(name) is { } model ? ZumiModel.Alive(model) : null;

    private static SkillConfig? Skill(string? id, BundleAssets assets)
    {
        if (id is null)
        {
            return null;
        }

        return assets.builtIn.LoadAll<SkillConfig>(BuiltInConfigs.SKILLS_PATH).Find(s => s.id == id);
    }

    // Effects and sounds belong to the game; one not built in yet leaves the field empty without a warning per Zumi.
    private static T? BuiltIn<T>(string path, BundleAssets assets)
        where T : class => assets.builtIn.Has(path) ? assets.builtIn.Load<T>(path) : null;

    private static bool ReadBool(System.Text.Json.Nodes.JsonObject json, string key) => ConfigJson.Node(json, key) switch
    {
        null => false,
        var node when node.GetValueKind() == System.Text.Json.JsonValueKind.True => true,
        var node when node.GetValueKind() == System.Text.Json.JsonValueKind.False => false,
        _ => throw new ConfigFormatException($"\"{key}\" should be true or false."),
    };
}
