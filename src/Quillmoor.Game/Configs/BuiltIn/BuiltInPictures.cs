using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Resources;

namespace Quillmoor.Configs;

/// <summary>
/// The pictures the content builder drew for the built-in records (skill icons, seeds, class icons
/// and screen backgrounds), shipped beside the executable as PNG files: each
/// "{folder}/UI/Skills/Freeze.png" is the resource "UI/Skills/Freeze", its pixels decoded when first used.
/// </summary>
public static class BuiltInPictures
{
    private const string Extension = ".png";

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "Pictures");

    /// <summary>Registers every picture below <paramref name="folder"/>; a build that shipped none registers nothing.</summary>
    public static void Register(ResourceRegistry resources, string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(folder, "*" + Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var path = Path.GetRelativePath(folder, file)[..^Extension.Length].Replace(Path.DirectorySeparatorChar, '/');
            resources.Register(path, () => Read(path, file));
        }
    }

    /// <summary>A file that cannot be read is a fault of the build: logged as an error and drawn as nothing.</summary>
    private static Texture2D Read(string path, string file)
    {
        try
        {
            return PngReader.ReadPicture(File.ReadAllBytes(file), path, e => Broken(path, file, e));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Broken(path, file, e);
            return new Texture2D(path, 1, 1);
        }
    }

    private static void Broken(string path, string file, Exception e) =>
        Log.Error($"Built-in picture '{path}' could not be read from '{file}': {e.Message}");
}
