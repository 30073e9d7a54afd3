/*
 * Packs the character content into one bundle and returns its bytes. Build walks the Zumis, Models
 * and Voices folders, then adds the linker file; each JSON file is parsed to reject broken
 * content, but its bytes go in as they are on disk. While reading the Zumis it collects the
 * picture names they use, which AddPictures needs at the end to convert the matching PNG files.
 * Missing pictures are only logged, while malformed JSON stops the build with a
 * ContentHostException.
 */
using System.Text.Json.Nodes;
using Quillmoor.Backend.Bundles;
using Quillmoor.Configs;
using Quillmoor.Engine.Rendering;

namespace Gleamo.ContentHost;

/// <summary>
/// The "characters" bundle from the content's Characters folder: the Zumi records in file-name
/// order, the models named by their path below "Models", the voice clips as
/// "Voices/{language}/{clip}", the "DatabaseLinker", and the card and biography pictures the
/// records name, when the drawn pictures are given.
/// </summary>
public static class CharactersBundle
{
    private const string Json = ".json";

    public static byte[] Build(string charactersFolder, string? picturesFolder, TextWriter log)
    {
        if (!Directory.Exists(charactersFolder))
        {
            throw new ContentHostException($"The characters folder '{charactersFolder}' is missing.");
        }

        var writer = new BundleWriter(Quillmoor.BundlesManager.BUNDLE_NAME);
        // A set, as several records may name the same picture; ordinal order keeps the sequence
        // the same whatever the culture.
        var pictures = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Files(Path.Combine(charactersFolder, "Zumis"), "*" + Json))
        {
            var text = File.ReadAllText(file);
            var record = Parse(file, text);
            foreach (var key in new[] { nameof(ZumiConfig.collectionImageUnlocked), nameof(ZumiConfig.bioIconImage) })
            {
                // A record without the key, or with null or empty text, simply asks for no
                // picture.
                if ((string?)record[key] is { Length: > 0 } picture)
                {
                    pictures.Add(picture);
                }
            }

            // Only the file name counts, so Zumi files in different subfolders need different
            // names to get different entries.
            var name = Path.GetFileNameWithoutExtension(file);
            writer.Add(name, BundleAssetType.ZUMI_CONFIG, "Zumis/" + name + Json, File.ReadAllBytes(file));
        }

        var models = Path.Combine(charactersFolder, "Models");
        foreach (var file in Files(models, "*" + Json))
        {
            // Models keep their subfolder: "Models/Sets/Bird.json" becomes "Sets/Bird".
            var name = Relative(models, file)[..^Json.Length];
            Parse(file, File.ReadAllText(file));
            writer.Add(name, BundleAssetType.MODEL, "Models/" + name + Json, File.ReadAllBytes(file));
        }

        var voices = Path.Combine(charactersFolder, "Voices");
        foreach (var file in Files(voices, "*.wav"))
        {
            var name = "Voices/" + Relative(voices, file)[..^".wav".Length];
            writer.Add(name, BundleAssetType.SOUND, name + ".wav", File.ReadAllBytes(file));
        }

        var linker = Path.Combine(charactersFolder, BundleAssetType.DATABASE_LINKER + Json);
        // The linker is required: reading it throws when it is absent, whereas a missing Zumis,
        // Models or Voices folder just yields no files.
        Parse(linker, File.ReadAllText(linker));
        writer.Add(BundleAssetType.DATABASE_LINKER, BundleAssetType.DATABASE_LINKER, BundleAssetType.DATABASE_LINKER + Json, File.ReadAllBytes(linker));

        AddPictures(writer, pictures, picturesFolder, log);
        return writer.ToBytes();
    }

    private static void AddPictures(BundleWriter writer, SortedSet<string> names, string? picturesFolder, TextWriter log)
    {
        var missing = 0;
        foreach (var name in names)
        {
            // A null folder makes every picture count as missing, so the bundle can be built
            // before the pictures are drawn.
            var file = picturesFolder is null ? null : Path.Combine(picturesFolder, name + ".png");
            if (file is null || !File.Exists(file))
            {
                missing++;
                continue;
            }

            var (width, height, rgba) = Read(file, name);
            writer.Add(name, BundleAssetType.PICTURE, "Pictures/" + name + ".rgba", BundlePicture.Write(width, height, rgba));
        }

        if (missing > 0)
        {
            log.WriteLine($"{missing} of {names.Count} Zumi pictures are not drawn yet; the bundle goes without them.");
        }
    }

    private static (int Width, int Height, byte[] Rgba) Read(string file, string name)
    {
        try
        {
            return PngReader.Read(File.ReadAllBytes(file), name);
        }
        catch (InvalidDataException e)
        {
            // Gives the caller the one exception type that it reports as a content error.
            throw new ContentHostException(e.Message, e);
        }
    }

    private static JsonObject Parse(string file, string text)
    {
        try
        {
            return ConfigJson.ParseObject(text);
        }
        catch (ConfigFormatException e)
        {
            throw new ContentHostException($"'{file}': {e.Message}", e);
        }
    }

    /// <summary>
    /// Directory.GetFiles promises no order, so the paths are sorted by ordinal value to give the
    /// same entry order on each run.
    /// </summary>
    private static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];

    /// <summary>
    /// Entry names use '/' on every platform.
    /// </summary>
    private static string Relative(string folder, string file) =>
        Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
}
