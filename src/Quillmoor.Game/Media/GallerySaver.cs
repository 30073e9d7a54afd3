using System.Text;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Media;

/// <summary>
/// The desktop's photo gallery: one folder per album under the user's pictures folder. Names
/// come from content and are sanitised, so nothing is written outside the album; a name already
/// taken gets a number, so no earlier picture or video is replaced.
/// </summary>
public sealed class GallerySaver(string picturesFolder)
{
    public const string PNG_EXTENSION = ".png";

    private const string FallbackName = "Gleamo";

    private static readonly string[] ImageExtensions = [PNG_EXTENSION, ".jpg", ".jpeg"];

    public string PicturesFolder { get; } = picturesFolder;

    /// <summary>Saves <paramref name="picture"/> as PNG under <paramref name="name"/> (".png" added unless it names an image); returns the file's path.</summary>
    public string SaveImage(Texture2D picture, string album, string name)
    {
        var file = SafeName(name);
        if (!ImageExtensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
        {
            file += PNG_EXTENSION;
        }

        var path = FreePath(AlbumFolder(album), file);
        PngWriter.Save(picture, path);
        return path;
    }

    /// <summary>Copies the video at <paramref name="source"/> into the album under <paramref name="name"/> and its own extension; returns the copy's path.</summary>
    public string SaveVideo(string source, string album, string name)
    {
        var path = FreePath(AlbumFolder(album), SafeName(name) + Path.GetExtension(source));
        File.Copy(source, path);
        return path;
    }

    /// <summary>A plain file name: no folder separators, no characters the file system refuses, no leading or trailing dots.</summary>
    public static string SafeName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var builder = new StringBuilder(name.Length);
        foreach (var c in name)
        {
            builder.Append(char.IsControl(c) || c is '/' or '\\' or ':' || invalid.Contains(c) ? '_' : c);
        }

        var safe = builder.ToString().Trim().Trim('.').Trim();
        return safe.Length == 0 ? FallbackName : safe;
    }

    private string AlbumFolder(string album)
    {
        var folder = Path.Combine(PicturesFolder, SafeName(album));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string FreePath(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        var stem = Path.GetFileNameWithoutExtension(file);
        var extension = Path.GetExtension(file);
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem} ({n}){extension}");
        }

        return path;
    }
}
