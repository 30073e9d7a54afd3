/*
 * Gives a test its own content on disk and makes the game's static settings use it. The
 * constructor writes the version file and the bundle first, then redirects ContentHost and
 * DevicePreferences, so the files must be replaced through the Write methods before the game reads
 * them. The redirects are process-wide, and Dispose releases only the temporary folder.
 */
using Quillmoor.Backend;
using Quillmoor.Backend.Bundles;
using Quillmoor.Game.Tests;
using Quillmoor.Preferences;

namespace Quillmoor.Tests.Backend;

/// <summary>
/// A content host, packaged data, cache and preferences of the test's own in a temporary
/// folder: "Version.json" with build 7 and the bundle prefix "bundles", and an empty bundle.
/// </summary>
public sealed class ContentHostFixture : IDisposable
{
    public const int BUILD = 7;

    private readonly TempFolder folder = new();

    public ContentHostFixture()
    {
        Directory.CreateDirectory(HostFolder);
        Directory.CreateDirectory(DataFolder);
        // With the two-dollar raw string only {{BUILD}} is filled in, and single braces stay
        // literal JSON.
        WriteVersion($$"""{"environment":"test","major":1,"minor":2,"build":3,"revision":{{BUILD}},"bundlesDownloadPath":"bundles"}""");
        WriteBundle(new BundleWriter(BundlesManager.BUNDLE_NAME).ToBytes());
        ContentHost.UseHost(HostFolder);
        ContentHost.UseDataFolder(DataFolder);
        ContentHost.UseCacheFolder(CacheFolder);
        DevicePreferences.Use(PreferenceStore.Open(Path.Combine(folder.Path, "prefs")));
    }

    public string HostFolder => Path.Combine(folder.Path, "host");

    public string DataFolder => Path.Combine(folder.Path, "data");

    public string CacheFolder => Path.Combine(folder.Path, "cache");

    /// <summary>
    /// The "bundles" part must match bundlesDownloadPath in the version file, or downloads would
    /// look elsewhere.
    /// </summary>
    public string BundleFile => Path.Combine(HostFolder, "bundles", BundlesManager.BUNDLE_NAME);

    public void WriteVersion(string json) => File.WriteAllText(Path.Combine(DataFolder, ApplicationVersion.VERSION_JSON_FILE_NAME), json);

    public void WriteBundle(byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(BundleFile)!);
        File.WriteAllBytes(BundleFile, bytes);
    }

    /// <summary>
    /// The constructor does not call this, so the host has no config document until a test writes
    /// one.
    /// </summary>
    public void WriteConfig(string json)
    {
        var file = Path.Combine(HostFolder, "Zumis", "GlobalConfig.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public void Dispose() => folder.Dispose();
}
