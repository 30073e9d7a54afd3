using System.IO.Compression;
using System.Text;
using Quillmoor.Backend.Requests;

namespace Quillmoor.Backend.Bundles;

/// <summary>
/// An opened content bundle: a zip archive with a manifest, read whole into memory and checked
/// when it is opened, so a damaged, hostile or oversized archive is refused before any asset
/// is used. Assets are data only and are looked up by name and type.
/// </summary>
public sealed class ContentBundle
{
    private readonly Dictionary<string, byte[]> entries;
    private readonly Dictionary<(string Type, string Name), BundleAsset> byName = [];

    private ContentBundle(BundleManifest manifest, Dictionary<string, byte[]> entries)
    {
        this.manifest = manifest;
        this.entries = entries;
        foreach (var asset in manifest.assets)
        {
            byName.TryAdd((asset.type, asset.name), asset);
        }
    }

    public BundleManifest manifest { get; }

    /// <summary>Opens the archive in <paramref name="bytes"/>, or throws <see cref="BundleFormatException"/>.</summary>
    public static ContentBundle Open(byte[] bytes, NetworkSettings limits)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            if (archive.Entries.Count > limits.maxBundleEntries)
            {
                throw new BundleFormatException($"The bundle holds {archive.Entries.Count} entries, more than {limits.maxBundleEntries}.");
            }

            var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (var entry in archive.Entries)
            {
                if (!BundleEntryNames.IsSafe(entry.FullName))
                {
                    throw new BundleFormatException($"The bundle entry name '{entry.FullName}' is refused.");
                }

                if (!entries.TryAdd(entry.FullName, ReadEntry(entry, limits.maxBundleEntryBytes)))
                {
                    throw new BundleFormatException($"The bundle holds '{entry.FullName}' twice.");
                }
            }

            if (!entries.TryGetValue(BundleManifest.ENTRY_NAME, out var manifestBytes))
            {
                throw new BundleFormatException("The bundle has no manifest.");
            }

            var manifest = BundleManifest.Parse(Encoding.UTF8.GetString(manifestBytes));
            foreach (var asset in manifest.assets)
            {
                if (!entries.ContainsKey(asset.entry))
                {
                    throw new BundleFormatException($"The asset '{asset.name}' names the missing entry '{asset.entry}'.");
                }
            }

            return new ContentBundle(manifest, entries);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException)
        {
            throw new BundleFormatException($"The bundle is not a readable archive: {e.Message}", e);
        }
    }

    /// <summary>The names of every asset of <paramref name="type"/>, in bundle order.</summary>
    public List<string> GetAssetNames(string type)
    {
        var names = new List<string>();
        foreach (var asset in manifest.assets)
        {
            if (asset.type == type)
            {
                names.Add(asset.name);
            }
        }

        return names;
    }

    /// <summary>The bytes of the asset of that name and type, or null when the bundle has none.</summary>
    public byte[]? GetAssetBytes(string name, string type) =>
        byName.TryGetValue((type, name), out var asset) ? entries[asset.entry] : null;

    // The declared size can lie, so the read itself is bounded too.
    private static byte[] ReadEntry(ZipArchiveEntry entry, long limit)
    {
        if (entry.Length > limit)
        {
            throw new BundleFormatException($"The bundle entry '{entry.FullName}' of {entry.Length} bytes is larger than {limit}.");
        }

        using var stream = entry.Open();
        using var copy = new MemoryStream((int)entry.Length);
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (copy.Length + read > limit)
            {
                throw new BundleFormatException($"The bundle entry '{entry.FullName}' is larger than {limit} bytes.");
            }

            copy.Write(buffer, 0, read);
        }

        return copy.ToArray();
    }
}
