using System.Text.Json;

namespace Quillmoor.UI.Building;

/// <summary>Reads a layout record from its JSON file; a missing or broken file is a fault of the build and throws with its path.</summary>
public static class LayoutFile
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public static T Read<T>(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(file), Options)
                ?? throw new InvalidDataException("the file is empty");
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidDataException)
        {
            throw new InvalidDataException($"The layout '{file}' could not be read: {e.Message}", e);
        }
    }
}
