using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gleamo.ContentBuilder.Content;

/// <summary>
/// The parts of a skill record (Configs/Skills) the art needs. The records belong to the game's
/// configuration, so only these keys are read and the rest is left to the game's own reader.
/// </summary>
public sealed record SkillRecord(string Id, string Name, string Description, string Icon, int Effect)
{
    public static SkillRecord Read(string file)
    {
        try
        {
            var json = JsonNode.Parse(File.ReadAllText(file))?.AsObject()
                ?? throw new ContentException($"{file}: not a JSON object.");
            var effects = json["effects"]?.AsArray();
            if (effects is null || effects.Count == 0)
            {
                throw new ContentException($"{file}: \"effects\" is missing or empty.");
            }

            return new SkillRecord(
                Text(json, "id", file), Text(json, "name", file), Text(json, "description", file),
                Text(json, "icon", file), effects[0]!.GetValue<int>());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            throw new ContentException($"{file}: {e.Message}", e);
        }
    }

    private static string Text(JsonObject json, string key, string file) =>
        json[key]?.GetValue<string>() ?? throw new ContentException($"{file}: \"{key}\" is missing.");
}
