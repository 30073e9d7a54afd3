/*
 * Reads the demo's colours and texts from a JSON file into an immutable record. Colours stay as
 * strings here and are parsed where they are used, so a malformed one is not noticed by Load.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gleamo.Demo;

/// <summary>The demo scene's colours and texts, from content/Demo/DemoScene.json.</summary>
public sealed record DemoContent
{
    public static readonly string DefaultPath = Path.Combine(AppContext.BaseDirectory, "content", "Demo", "DemoScene.json");

    public required string Sky { get; init; }

    public required string Ambient { get; init; }

    public required string Light { get; init; }

    public required string Body { get; init; }

    public required string Accent { get; init; }

    public required string Ground { get; init; }

    public required string Text { get; init; }

    public required string Panel { get; init; }

    public required string Button { get; init; }

    public required string ButtonText { get; init; }

    public required string Sparkle { get; init; }

    public required string Title { get; init; }

    public required string Subtitle { get; init; }

    public required string[] Labels { get; init; }

    /// <summary>
    /// The web defaults match camelCase names and ignore case but do not bridge an underscore, so
    /// this key has to be spelled out.
    /// </summary>
    [JsonPropertyName("button_label")]
    public required string ButtonLabel { get; init; }

    /// <summary>
    /// A missing required property makes the deserializer throw JsonException. The fallback handles
    /// a file holding just the JSON literal null, which deserializes to null.
    /// </summary>
    public static DemoContent Load(string path) =>
        JsonSerializer.Deserialize<DemoContent>(File.ReadAllText(path), new JsonSerializerOptions(JsonSerializerDefaults.Web))
        ?? throw new JsonException($"{path} is empty");
}
