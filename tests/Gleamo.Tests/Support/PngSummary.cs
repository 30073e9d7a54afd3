/*
 * Turns a PNG file into its size and its number of distinct colours, so a test can tell a drawn
 * picture from a blank one. A missing or unreadable file fails the calling test with a message
 * naming the path.
 */
using Raylib_cs;

namespace Gleamo.Tests.Support;

/// <summary>Decodes a PNG with raylib's image loader (which needs no window) and counts its colours.</summary>
public static class PngSummary
{
    public static unsafe (int Width, int Height, int DistinctColours) Read(string path)
    {
        Assert.True(File.Exists(path), $"{path} was not written");
        var image = Raylib.LoadImage(path);
        Assert.True(Raylib.IsImageValid(image), $"{path} is not a readable PNG");
        try
        {
            var pixels = Raylib.LoadImageColors(image);
            var colours = new HashSet<uint>();
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                var c = pixels[i];
                // Packs the four channels into one key, one byte each: opaque red (255, 0, 0, 255)
                // becomes 0xFF0000FF. Pixels that differ in alpha alone count as different
                // colours.
                colours.Add((uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A));
            }

            Raylib.UnloadImageColors(pixels);
            return (image.Width, image.Height, colours.Count);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
