using System.Security.Cryptography;
using System.Text;

namespace Gleamo.ContentBuilder.Building;

/// <summary>
/// A hash of everything the pictures depend on (the code that draws them: the builder, the
/// engine's meshes and Skia; and every content file read), kept beside the outputs so that a
/// build with nothing changed does no drawing at all.
/// </summary>
internal static class BuildStamp
{
    public const string FileName = ".content-stamp";

    public static string Compute(string contentRoot, IEnumerable<string> inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var code in new[] { typeof(BuildStamp), typeof(Quillmoor.Engine.Rendering.PrimitiveMesh), typeof(SkiaSharp.SKCanvas) })
        {
            hash.AppendData(File.ReadAllBytes(code.Assembly.Location));
        }

        foreach (var file in inputs)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(contentRoot, file).Replace('\\', '/') + "\n"));
            hash.AppendData(File.ReadAllBytes(file));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>True when the stamp matches and every output the stamp lists is still there.</summary>
    public static bool IsCurrent(string outRoot, string stamp, IReadOnlyList<string> files)
    {
        var path = Path.Combine(outRoot, FileName);
        return File.Exists(path)
            && File.ReadAllText(path) == Text(stamp, outRoot, files)
            && files.All(File.Exists);
    }

    public static void Write(string outRoot, string stamp, IReadOnlyList<string> files) =>
        File.WriteAllText(Path.Combine(outRoot, FileName), Text(stamp, outRoot, files));

    private static string Text(string stamp, string outRoot, IReadOnlyList<string> files) =>
        stamp + "\n" + string.Join("\n", files.Select(f => Path.GetRelativePath(outRoot, f).Replace('\\', '/'))) + "\n";
}
