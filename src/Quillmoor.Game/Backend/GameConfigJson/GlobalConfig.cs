using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;

namespace Quillmoor.Backend.GameConfigJson;

/// <summary>
/// Reads and writes the whole configuration document over the live records: the GameConfig
/// service and the built-in skill records. Skills are read before "gameConfig".
/// </summary>
public sealed class GlobalConfig
{
    public const string SKILLS_PATH = BuiltInConfigs.SKILLS_PATH;

    private readonly Func<GameConfig?> gameConfig;
    private readonly Func<List<SkillConfig>> skills;

    /// <summary>Over the records the service container serves.</summary>
    public GlobalConfig()
        : this(DependencyManager.Get<GameConfig>, () => DependencyManager.CurrentHost.Resources.LoadAll<SkillConfig>(SKILLS_PATH))
    {
    }

    /// <summary>Over given records, for tools that build the document without a running game.</summary>
    public GlobalConfig(Func<GameConfig?> gameConfig, Func<List<SkillConfig>> skills)
    {
        this.gameConfig = gameConfig;
        this.skills = skills;
    }

    public void ToJson(JsonObject json)
    {
        if (gameConfig() is { } config)
        {
            ConfigJson.WriteObject(json, Keys.GAME_CONFIG, config.ToJson);
        }

        var array = new JsonArray();
        foreach (var skill in skills())
        {
            var item = new JsonObject();
            skill.ToJson(item);
            array.Add(item);
        }

        json[Keys.SKILLS] = array;
    }

    public void FromJson(JsonObject json)
    {
        ReadSkills(json);
        ReadGameConfig(json);
    }

    /// <summary>Each element replaces the numbers of the first skill with its exact id; an unknown id is passed over silently.</summary>
    public void ReadSkills(JsonObject json)
    {
        var records = skills();
        var array = ConfigJson.RequireArray(json, Keys.SKILLS);
        for (var i = 0; i < array.Count; i++)
        {
            var element = ConfigJson.ElementObject(array, i, Keys.SKILLS);
            var id = ConfigJson.ReadString(element, SkillConfig.Keys.ID);
            var record = records.Find(s => string.Equals(s.id, id, StringComparison.Ordinal));
            record?.FromJson(element);
        }
    }

    public void ReadGameConfig(JsonObject json)
    {
        var config = ConfigJson.RequireObject(json, Keys.GAME_CONFIG);
        gameConfig()?.FromJson(config);
    }

    public static class Keys
    {
        public const string GAME_CONFIG = "gameConfig";
        public const string SKILLS = "skills";
    }
}
