using System.Text.Json.Nodes;

namespace Gleamo.ContentBuilder.Content;

/// <summary>
/// The parts of a skill record (Configs/Skills) the art needs. The records belong to the game's
/// configuration, so only these keys are read and the rest is left to the game's own reader.
/// </summary>
public sealed record SkillRecord(string Id, string Name, string Description, string Icon, int Effect)
{
    public static SkillRecord Read(string file) =>
        ContentJson.Guarded(file, () =>
        {
            var json = ContentJson.ReadObject(file);
            var effects = json["effects"] as JsonArray;
            if (effects is null || effects.Count == 0)
            {
                throw new ContentException($"{file}: \"effects\" is missing or empty.");
            }

            return new SkillRecord(
                Text(json, "id", file), Text(json, "name", file), Text(json, "description", file),
                Text(json, "icon", file), effects[0]!.GetValue<int>());
        });

    private static string Text(JsonObject json, string key, string file) =>
        json[key]?.GetValue<string>() ?? throw new ContentException($"{file}: \"{key}\" is missing.");
}
