using Quillmoor.Engine.Core;
using Quillmoor.Platform;

namespace Quillmoor.Backend;

/// <summary>
/// Where the game's downloads come from and where it keeps what it downloaded. The host is a
/// setting: by default the content folder built beside the executable, read through "file:"
/// addresses; any "http:" or "https:" base works the same way.
/// </summary>
public static class ContentHost
{
    public const string DEFAULT_HOST_FOLDER = "ContentHost";
    public const string DATA_FOLDER = "Data";

    private static Uri? host;
    private static string? dataFolder;
    private static string? cacheFolder;

    static ContentHost()
    {
        EngineStatics.RegisterReset(Reset);
    }

    /// <summary>The base address; always ends with "/" so relative paths resolve below it.</summary>
    public static Uri Host => host ??= Parse(Path.Combine(AppContext.BaseDirectory, DEFAULT_HOST_FOLDER));

    /// <summary>The packaged data files ("Version.json").</summary>
    public static string DataFolder => dataFolder ??= Path.Combine(AppContext.BaseDirectory, DATA_FOLDER);

    /// <summary>The folder of cached bundles.</summary>
    public static string CacheFolder => cacheFolder ??= GameFolders.Default().Cache;

    /// <summary>Sets the host from a setting: an absolute address, or a folder path.</summary>
    public static void UseHost(string value) => host = Parse(value);

    public static void UseDataFolder(string folder) => dataFolder = folder;

    public static void UseCacheFolder(string folder) => cacheFolder = folder;

    /// <summary><paramref name="path"/> below the host, or as it stands when it is an absolute address itself.</summary>
    public static Uri Resolve(string path) =>
        Uri.TryCreate(path, UriKind.Absolute, out var absolute) && absolute.Scheme.Length > 1 ? absolute : new Uri(Host, path);

    private static Uri Parse(string value)
    {
        // A one-letter scheme is a Windows drive ("C:\..."), which is a folder path.
        var uri = Uri.TryCreate(value, UriKind.Absolute, out var parsed) && parsed.Scheme.Length > 1
            ? parsed
            : new Uri(Path.GetFullPath(value));
        return uri.AbsoluteUri.EndsWith('/') ? uri : new Uri(uri.AbsoluteUri + "/");
    }

    private static void Reset()
    {
        host = null;
        dataFolder = null;
        cacheFolder = null;
    }
}
