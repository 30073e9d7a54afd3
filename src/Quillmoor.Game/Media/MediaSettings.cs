using System.Text.Json;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Media;

/// <summary>The recorder's encoder settings and the toast's look and timing (the built-in resource "Media/Settings").</summary>
public sealed class MediaSettings
{
    public const string RESOURCE_PATH = "Media/Settings";

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The ffmpeg executable: a name looked up on the search path, or a path.</summary>
    public string RecorderProgram { get; init; } = string.Empty;

    public string VideoPreset { get; init; } = string.Empty;

    public string AudioBitrate { get; init; } = string.Empty;

    public float KeyFrameSeconds { get; init; }

    /// <summary>Sound arriving this much later than the recorder's clock says is a stall: the gap is filled with silence.</summary>
    public float AudioGapSeconds { get; init; }

    public float ToastSeconds { get; init; }

    public float ToastFadeSeconds { get; init; }

    public float ToastWidth { get; init; }

    /// <summary>The toast's height above the bottom of the screen, in reference units.</summary>
    public float ToastY { get; init; }

    /// <summary>Side of the preview button's picture, in reference units.</summary>
    public float PreviewSize { get; init; }

    public string RecordingDot { get; init; } = "#FF0000";

    public Color RecordingDotColor => Color.FromHex(RecordingDot);

    public static string DefaultFile => Path.Combine(AppContext.BaseDirectory, "content", "Media", "Media.json");

    /// <summary>Reads the settings file; a missing or broken one is a fault of the build and throws with its path.</summary>
    public static MediaSettings Load(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<MediaSettings>(File.ReadAllText(file), Options)
                ?? throw new InvalidDataException("the file is empty");
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidDataException)
        {
            throw new InvalidDataException($"The media settings '{file}' could not be read: {e.Message}", e);
        }
    }
}
