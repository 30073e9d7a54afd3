using Quillmoor.Configs;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Backend.Requests;

/// <summary>Limits of every download: the "Backend/Network.json" file of the content folder.</summary>
public sealed record NetworkSettings
{
    public const string FILE_NAME = "Network.json";

    /// <summary>A request with no answer by then counts as a failed download, so start-up never hangs on a silent server.</summary>
    public double requestTimeoutSeconds { get; init; } = 10;

    public long maxResponseBytes { get; init; } = 256L * 1024 * 1024;

    public long maxBundleEntryBytes { get; init; } = 64L * 1024 * 1024;

    public int maxBundleEntries { get; init; } = 4096;

    /// <summary>The shipped file, or the defaults with an error when it cannot be read.</summary>
    public static NetworkSettings Load(string file)
    {
        var defaults = new NetworkSettings();
        try
        {
            var json = ConfigJson.ParseObject(File.ReadAllText(file));
            return new NetworkSettings
            {
                requestTimeoutSeconds = Positive(json, nameof(requestTimeoutSeconds), defaults.requestTimeoutSeconds),
                maxResponseBytes = (long)Positive(json, nameof(maxResponseBytes), defaults.maxResponseBytes),
                maxBundleEntryBytes = (long)Positive(json, nameof(maxBundleEntryBytes), defaults.maxBundleEntryBytes),
                maxBundleEntries = (int)Positive(json, nameof(maxBundleEntries), defaults.maxBundleEntries),
            };
        }
        catch (Exception e) when (e is ConfigFormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Network settings could not be read from '{file}': {e.Message}");
            return defaults;
        }
    }

    private static double Positive(System.Text.Json.Nodes.JsonObject json, string key, double fallback)
    {
        if (ConfigJson.Node(json, key) is null)
        {
            return fallback;
        }

        var value = ConfigJson.ReadFloat(json, key);
        return value > 0 ? value : throw new ConfigFormatException($"\"{key}\" must be greater than 0.");
    }
}
