using System.Text.Json;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Backend;

/// <summary>The build's version and bundle address, read once from the packaged "Version.json".</summary>
public sealed class ApplicationVersion
{
    public const string VERSION_JSON_FILE_NAME = "Version.json";
    public const int FULL_VERSION_FIELD_COUNT = 4;

    private static readonly JsonSerializerOptions ReadOptions = new() { IncludeFields = true };

    public ApplicationVersion()
    {
        Read();
    }

    public int[] current { get; private set; } = new int[FULL_VERSION_FIELD_COUNT];

    public string environment { get; private set; } = string.Empty;

    public string bundlesDownloadPath { get; private set; } = string.Empty;

    /// <summary>
    /// Maps the file onto <see cref="Info"/> by field name. A missing or unreadable file leaves
    /// version 0 and no bundle address, with an error, so the bundle download fails visibly
    /// instead of the game stopping.
    /// </summary>
    public void Read()
    {
        var file = Path.Combine(ContentHost.DataFolder, VERSION_JSON_FILE_NAME);
        Info info;
        try
        {
            info = JsonSerializer.Deserialize<Info>(File.ReadAllText(file), ReadOptions) ?? new Info();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"'{file}' could not be read: {e.Message}");
            info = new Info();
        }

        current = [info.major, info.minor, info.build, info.revision];
        environment = info.environment ?? string.Empty;
        bundlesDownloadPath = info.bundlesDownloadPath ?? string.Empty;
    }

    /// <summary>The revision; a build without one gets the largest number so its cache never meets a numbered build's.</summary>
    public int GetBuildNumber() => current[3] > 0 ? current[3] : int.MaxValue;

    public string GetBundlesURL() => bundlesDownloadPath;

    public string GetFullVersionString() => string.Join('.', current);

    /// <summary>The record of "Version.json".</summary>
    public sealed class Info
    {
        public string? environment;
        public int major;
        public int minor;
        public int build;
        public int revision;
        public string? bundlesDownloadPath;
    }
}
