using System.Text.Json;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Raylib.Window;

namespace Gleamo.Running;

/// <summary>Reads the window's built-in configuration, content/Window.json next to the executable.</summary>
public static class WindowConfigFile
{
    public static readonly string DefaultPath = Path.Combine(AppContext.BaseDirectory, "content", "Window.json");

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings in <paramref name="path"/>; the built-in defaults, with a warning, when it is missing or damaged.</summary>
    public static WindowSettings Load(string path)
    {
        try
        {
            var settings = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(path), Json);
            if (settings is { Width: > 0, Height: > 0, MinWidth: > 0, MinHeight: > 0, Fonts.AtlasSize: > 0 })
            {
                return settings;
            }

            Log.Warning($"Window configuration {path} has sizes below 1; using the defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Window configuration {path} could not be read ({e.Message}); using the defaults");
        }

        return new WindowSettings();
    }
}
