using System.Text.Json;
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

    public static T Read<T>(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return JsonSerializer.Deserialize<T>(stream, Options)
                ?? throw new ContentException($"{file}: the file holds null.");
        }
        catch (JsonException e)
        {
            throw new ContentException($"{file}: {e.Message}", e);
        }
        catch (IOException e)
        {
            throw new ContentException($"{file}: {e.Message}", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new ContentException($"{file}: {e.Message}", e);
        }
    }
}
