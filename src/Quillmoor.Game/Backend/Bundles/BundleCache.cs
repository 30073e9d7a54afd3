using System.Globalization;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Backend.Bundles;

/// <summary>
/// Downloaded bundles kept per build number in the cache folder, so a later start of the same
/// build needs no network. The file name is made from the bundle's constant name and the
/// number only; nothing from the download names a path.
/// </summary>
public sealed class BundleCache
{
    private const string Extension = ".zip";

    public BundleCache(string folder, string bundleName)
    {
        this.folder = folder;
        this.bundleName = bundleName;
    }

    public string folder { get; }

    public string bundleName { get; }

    public string PathFor(int buildNumber) =>
        Path.Combine(folder, bundleName + "-" + buildNumber.ToString(CultureInfo.InvariantCulture) + Extension);

    /// <summary>The stored bytes for that build, or null when there are none or they cannot be read.</summary>
    public byte[]? Read(int buildNumber)
    {
        var file = PathFor(buildNumber);
        try
        {
            return File.Exists(file) ? File.ReadAllBytes(file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cached bundle '{file}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Keeps <paramref name="bytes"/> for that build and drops the copies of other builds.</summary>
    public void Store(int buildNumber, byte[] bytes)
    {
        var file = PathFor(buildNumber);
        var temporary = file + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, file, overwrite: true);
            foreach (var other in Directory.GetFiles(folder, bundleName + "-*" + Extension))
            {
                if (other != file)
                {
                    File.Delete(other);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game has the bundle in memory; only the next start loses the shortcut.
            Log.Warning($"Bundle could not be cached at '{file}': {e.Message}");
        }
    }

    public void Delete(int buildNumber)
    {
        try
        {
            File.Delete(PathFor(buildNumber));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Damaged cached bundle '{PathFor(buildNumber)}' could not be removed: {e.Message}");
        }
    }
}
