using System.Text.Json.Nodes;

namespace Gleamo.ContentBuilder.Content;

/// <summary>
/// The template and picture names that the built-in configuration files refer to: garbage
/// variants and bins of GameConfig, and the logos of the logo config.
/// </summary>
public sealed record ConfigReferences(IReadOnlyList<string> Templates, IReadOnlyList<string> Pictures)
{
    public static ConfigReferences Read(string gameConfigFile, string logoConfigFile)
    {
        var templates = new List<string>();
        var garbage = ContentJson.ReadObject(gameConfigFile)["garbageConfig"];
        foreach (var item in Array(garbage?["garbageItems"]))
        {
            templates.AddRange(Array(item?["templates"]).Select(t => Text(t, gameConfigFile)));
        }

        templates.AddRange(Array(garbage?["trashBinItems"]).Select(b => Text(b?["template"], gameConfigFile)));
        var pictures = Array(ContentJson.ReadObject(logoConfigFile)["parameters"]).Select(p => Text(p?["image"], logoConfigFile)).ToList();
        return new ConfigReferences(templates, pictures);
    }

    private static JsonArray Array(JsonNode? node) => node as JsonArray ?? [];

    private static string Text(JsonNode? node, string file) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : throw new ContentException($"{file}: a name is not a string.");
}
