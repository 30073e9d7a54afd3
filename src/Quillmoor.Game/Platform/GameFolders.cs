namespace Quillmoor.Platform;

/// <summary>
/// Where the game keeps its files on the user's machine. By default the XDG folders
/// (preferences in the config home, cache, logs in the state home, and the user's pictures
/// folder, which holds the gallery's "Gleamo" album); with a data folder given, everything goes
/// below it, which tests use to keep to a temporary folder.
/// </summary>
public sealed record GameFolders(string Preferences, string Cache, string Logs, string Pictures)
{
    private const string AppFolder = "gleamo";

    /// <summary>All four folders below <paramref name="dataDir"/>.</summary>
    public static GameFolders Under(string dataDir) => new(
        Path.Combine(dataDir, "config", AppFolder),
        Path.Combine(dataDir, "cache", AppFolder),
        Path.Combine(dataDir, "state", AppFolder),
        Path.Combine(dataDir, "pictures"));

    /// <summary>The XDG folders of the current user, read through <paramref name="environment"/>.</summary>
    public static GameFolders FromEnvironment(Func<string, string?> environment)
    {
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string Xdg(string variable, string fallback) =>
            environment(variable) is { Length: > 0 } v && Path.IsPathRooted(v) ? v : Path.Combine(home, fallback);

        var config = Xdg("XDG_CONFIG_HOME", ".config");
        var pictures = environment("XDG_PICTURES_DIR") is { Length: > 0 } p && Path.IsPathRooted(p)
            ? p
            : UserDirs.PicturesFolder(config, home) ?? Path.Combine(home, "Pictures");
        return new GameFolders(
            Path.Combine(config, AppFolder),
            Path.Combine(Xdg("XDG_CACHE_HOME", ".cache"), AppFolder),
            Path.Combine(Xdg("XDG_STATE_HOME", Path.Combine(".local", "state")), AppFolder),
            pictures);
    }

    public static GameFolders Default() => FromEnvironment(Environment.GetEnvironmentVariable);

    public void CreateAll()
    {
        foreach (var dir in new[] { Preferences, Cache, Logs, Pictures })
        {
            Directory.CreateDirectory(dir);
        }
    }
}
