using System.Text.Json.Nodes;
using Quillmoor.Configs;

namespace Quillmoor.Backend.GameConfigJson;

/// <summary>Turns document text into changes of the live records, and the records back into a document.</summary>
public sealed class GlobalConfigBuilder
{
    /// <summary>The document's place in the project, for the tool that writes it from the built-in records.</summary>
    public const string PATH = "Assets/GlobalConfig.json";

    public GlobalConfigBuilder()
        : this(new GlobalConfig())
    {
    }

    public GlobalConfigBuilder(GlobalConfig globalConfig)
    {
        this.globalConfig = globalConfig;
    }

    public GlobalConfig globalConfig { get; }

    /// <summary>
    /// Applies the document: skills, then "gameConfig". A root that is not an object, or a
    /// document with a gap, stops with <see cref="ConfigFormatException"/>; what was applied
    /// before the gap stays.
    /// </summary>
    public void ReadJson(string json)
    {
        var root = ConfigJson.ParseObject(json);
        globalConfig.ReadSkills(root);
        globalConfig.ReadGameConfig(root);
    }

    /// <summary>The document as compact JSON text.</summary>
    public string GetConfigJson()
    {
        var json = new JsonObject();
        globalConfig.ToJson(json);
        return json.ToJsonString();
    }

    public void WriteFile() => File.WriteAllText(PATH, GetConfigJson() + "\n");

    public void ReadFile() => ReadJson(File.ReadAllText(PATH));
}
