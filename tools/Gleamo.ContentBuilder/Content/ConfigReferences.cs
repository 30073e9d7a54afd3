/*
 * Collects names from two configuration files whose full format is not checked here. Read walks
 * the JSON by key: a list that is absent counts as empty, but an entry that is present must hold a
 * proper name or number, or a ContentException names the file. Seed rows are kept whole for
 * drawing, and their two names also join the picture list.
 */
using System.Text.Json.Nodes;

namespace Gleamo.ContentBuilder.Content;

/// <summary>
/// The template and picture names that the built-in configuration files refer to: garbage
/// variants and bins of GameConfig, its seed pictures, and the logos of the logo config.
/// </summary>
public sealed record ConfigReferences(IReadOnlyList<string> Templates, IReadOnlyList<string> Pictures, IReadOnlyList<SeedPictures> Seeds)
{
    public static ConfigReferences Read(string gameConfigFile, string logoConfigFile)
    {
        var templates = new List<string>();
        var gameConfig = ContentJson.ReadObject(gameConfigFile);
        var garbage = gameConfig["garbageConfig"];
        foreach (var item in Array(garbage?["garbageItems"]))
        {
            templates.AddRange(Array(item?["templates"]).Select(t => Text(t, gameConfigFile)));
        }

        templates.AddRange(Array(garbage?["trashBinItems"]).Select(b => Text(b?["template"], gameConfigFile)));
        var seeds = Array(gameConfig["seedTypeConfig"]?["seedTypes"]).Select(item => new SeedPictures(
            Number(item?["seedType"], gameConfigFile), Text(item?["seedFill"], gameConfigFile), Text(item?["seedEmpty"], gameConfigFile))).ToList();
        // Logo images come first, then the filled and empty name of each seed in table order;
        // repeated names are kept.
        var pictures = Array(ContentJson.ReadObject(logoConfigFile)["parameters"]).Select(p => Text(p?["image"], logoConfigFile))
            .Concat(seeds.SelectMany(s => new[] { s.Fill, s.Empty })).ToList();
        return new ConfigReferences(templates, pictures, seeds);
    }

    /// <summary>
    /// A quoted "2" or a fraction such as 1.5 is refused, not converted.
    /// </summary>
    private static int Number(JsonNode? node, string file) =>
        node is JsonValue value && value.TryGetValue<int>(out var number) ? number : throw new ContentException($"{file}: a seed type is not a whole number.");

    /// <summary>
    /// Turns a missing node, or one that is not an array, into an empty array, so callers can loop
    /// without a null check.
    /// </summary>
    private static JsonArray Array(JsonNode? node) => node as JsonArray ?? [];

    private static string Text(JsonNode? node, string file) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : throw new ContentException($"{file}: a name is not a string.");
}
