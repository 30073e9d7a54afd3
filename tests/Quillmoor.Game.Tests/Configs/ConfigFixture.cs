using System.Text.Json.Nodes;
using Quillmoor.Configs;

namespace Quillmoor.Game.Tests.Configs;

/// <summary>Documents for the reader tests: a complete one written from the shipped values, and edits of it.</summary>
internal static class ConfigFixture
{
    public static string ContentConfigs => BuiltInConfigs.DefaultFolder;

    /// <summary>The "gameConfig" object of the shipped configuration, as the document writer produces it.</summary>
    public static JsonObject CompleteGameConfig()
    {
        var json = new JsonObject();
        LoadShipped().ToJson(json);
        return (JsonObject)JsonNode.Parse(json.ToJsonString())!;
    }

    public static GameConfig LoadShipped()
    {
        var resources = new Quillmoor.Engine.Resources.ResourceRegistry();
        BuiltInConfigs.Register(resources, ContentConfigs);
        return resources.Load<GameConfig>(BuiltInConfigs.GAME_CONFIG_PATH)!;
    }

    public static string Write(GameConfig config)
    {
        var json = new JsonObject();
        config.ToJson(json);
        return json.ToJsonString();
    }
}
