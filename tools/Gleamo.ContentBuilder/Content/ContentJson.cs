using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Gleamo.ContentBuilder.Content;

/// <summary>
/// Reads content JSON strictly: a missing required key or an unknown key is an error, so a
/// typo in a hand-edited file fails the build instead of drawing the wrong picture.
/// </summary>
internal static class ContentJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = false,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static T Read<T>(string file) =>
        Guarded(file, () =>
        {
            using var stream = File.OpenRead(file);
            return JsonSerializer.Deserialize<T>(stream, Options) ?? throw new ContentException($"{file}: the file holds null.");
        });

    /// <summary>A file read loosely as a JSON object, for records whose full format belongs to the game.</summary>
    public static JsonObject ReadObject(string file) =>
        Guarded(file, () => JsonNode.Parse(File.ReadAllText(file)) as JsonObject ?? throw new ContentException($"{file}: not a JSON object."));

    /// <summary>Runs a read, turning every way a file can be missing or malformed into one message naming the file.</summary>
    public static T Guarded<T>(string file, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{file}: {e.Message}", e);
        }
    }
}
