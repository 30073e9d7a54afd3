using System.Buffers.Binary;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Backend.Bundles;

/// <summary>
/// A picture in a bundle: width and height as little-endian 32-bit integers, then RGBA bytes
/// with rows from the top. Plain pixels need no image decoder in the game, so a crafted file
/// can do no more than be refused.
/// </summary>
public static class BundlePicture
{
    public const int HEADER_BYTES = 8;
    public const int MAX_SIDE = 8192;

    public static Texture2D Read(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HEADER_BYTES)
        {
            throw new BundleFormatException($"The picture '{name}' has no header.");
        }

        var width = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        var height = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        if (width is <= 0 or > MAX_SIDE || height is <= 0 or > MAX_SIDE || bytes.Length - HEADER_BYTES != (long)width * height * 4)
        {
            throw new BundleFormatException($"The picture '{name}' declares {width}x{height} but holds {bytes.Length - HEADER_BYTES} bytes of pixels.");
        }

        return new Texture2D(name, width, height, bytes[HEADER_BYTES..].ToArray());
    }

    public static byte[] Write(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var bytes = new byte[HEADER_BYTES + rgba.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), height);
        rgba.CopyTo(bytes.AsSpan(HEADER_BYTES));
        return bytes;
    }
}
