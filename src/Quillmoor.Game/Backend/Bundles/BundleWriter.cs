/*
 * Collects assets in memory through Add, then ToBytes packs everything added so far into a zip.
 * The list keeps rows in the order of the Add calls, while the dictionary holds bytes by entry
 * name, so rows naming the same entry share the bytes added last.
 */
using System.IO.Compression;
using System.Text;

namespace Quillmoor.Backend.Bundles;

/// <summary>Writes a content bundle: the assets' entries and the manifest that lists them in order.</summary>
public sealed class BundleWriter
{
    private readonly List<BundleAsset> assets = [];
    private readonly Dictionary<string, byte[]> entries = new(StringComparer.Ordinal);

    public BundleWriter(string name)
    {
        this.name = name;
    }

    public string name { get; }

    public void Add(string assetName, string type, string entry, byte[] bytes)
    {
        // ContentBundle.Open applies the same name rule and refuses duplicates, and ToBytes writes
        // the manifest entry itself.
        if (!BundleEntryNames.IsSafe(entry) || entry == BundleManifest.ENTRY_NAME)
        {
            throw new ArgumentException($"'{entry}' cannot be a bundle entry name.", nameof(entry));
        }

        entries[entry] = bytes;
        assets.Add(new BundleAsset(assetName, type, entry));
    }

    public byte[] ToBytes()
    {
        using var memory = new MemoryStream();
        // Disposing the archive writes the zip's directory, so this block must end before the
        // bytes are taken.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            Write(zip, BundleManifest.ENTRY_NAME, Encoding.UTF8.GetBytes(new BundleManifest(name, assets).ToJson()));
            // Sorting fixes the archive order; bundle order lives in the manifest.
            foreach (var (entry, bytes) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                Write(zip, entry, bytes);
            }
        }

        return memory.ToArray();
    }

    // A fixed time stamp keeps the archive byte-identical for identical content.
    private static void Write(ZipArchive zip, string entry, byte[] bytes)
    {
        var item = zip.CreateEntry(entry, CompressionLevel.Optimal);
        item.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
        using var stream = item.Open();
        stream.Write(bytes);
    }
}
