/*
 * Decodes a PNG by walking its chunks, joining the compressed image data, inflating it and undoing
 * the row filters into four bytes per pixel. Read does all of this at once. ReadPicture takes only
 * the size from the header and leaves the call to Read to a delegate held by the texture. Both
 * paths check the signature first and share the same header rules, so an unsupported format is
 * refused before any pixel is inflated.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quillmoor.Engine.Rendering;

/// <summary>
/// Reads the PNG files the art builder writes (8-bit RGB or RGBA, not interlaced) into RGBA
/// bytes, rows from the top: the pictures built into the game and those packed into bundles.
/// Anything else is refused with <see cref="InvalidDataException"/>.
/// </summary>
public static class PngReader
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// The name only labels the error messages.
    /// </summary>
    public static (int Width, int Height, byte[] Rgba) Read(byte[] png, string name)
    {
        CheckSignature(png, name);
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var offset = Signature.Length;
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, so it takes
        // 12 bytes more than its data. The 13-byte header chunk at offset 8 puts the next one at 8
        // + 12 + 13 = 33.
        while (offset + 8 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(png, offset + 4, 4);
            // The length is read as signed, so a stored value above int.MaxValue turns up negative
            // and is refused here.
            if (length < 0 || offset + 12 + length > png.Length)
            {
                throw new InvalidDataException($"Picture '{name}' is truncated.");
            }

            var data = png.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                (width, height, channels) = Header(data, name);
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are slices of one zlib stream, cut at arbitrary bytes, so they
                // must be joined in file order before inflating.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }

            offset += 12 + length;
        }

        // Header refuses sizes below one itself, so this catches a file in which no IHDR chunk was
        // met.
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException($"Picture '{name}' has no header.");
        }

        // Each row carries one filter byte before its pixels: a 2 x 2 RGB picture inflates to (2 *
        // 3 + 1) * 2 = 14 bytes.
        return (width, height, Unfilter(Inflate(compressed, name, (width * channels + 1) * height), width, height, channels));
    }

    /// <summary>
    /// A picture whose size is read now and whose pixels are decoded when first used: a large
    /// background nobody draws costs its file and nothing more. A file whose image stream then
    /// fails to decode (truncated or damaged) is reported to <paramref name="broken"/> and shows
    /// as transparent.
    /// </summary>
    public static Texture2D ReadPicture(byte[] png, string name, Action<InvalidDataException> broken)
    {
        var (width, height) = ReadSize(png, name);
        // The delegate captures the file's bytes, so they stay in memory for as long as it is
        // referenced.
        return new Texture2D(name, width, height, () =>
        {
            try
            {
                return Read(png, name).Rgba;
            }
            catch (InvalidDataException e)
            {
                broken(e);
                // Has the length a successful Read returns, so the texture's size holds either
                // way.
                return new byte[width * height * 4];
            }
        });
    }

    /// <summary>The size from the header, which a PNG file must open with.</summary>
    public static (int Width, int Height) ReadSize(byte[] png, string name)
    {
        CheckSignature(png, name);
        var offset = Signature.Length;
        // Needs 8 bytes of length and type plus the 13 data bytes that Header indexes.
        if (png.Length < offset + 8 + 13 || System.Text.Encoding.ASCII.GetString(png, offset + 4, 4) != "IHDR")
        {
            throw new InvalidDataException($"Picture '{name}' has no header.");
        }

        var (width, height, _) = Header(png.AsSpan(offset + 8, 13), name);
        return (width, height);
    }

    private static void CheckSignature(byte[] png, string name)
    {
        if (png.Length < Signature.Length || !png.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException($"Picture '{name}' is not a PNG file.");
        }
    }

    private static (int Width, int Height, int Channels) Header(ReadOnlySpan<byte> data, string name)
    {
        var width = BinaryPrimitives.ReadInt32BigEndian(data);
        var height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
        // Colour type 2 is RGB and 6 is RGBA; the rest become 0, which the next check refuses.
        var channels = data[9] switch { 2 => 3, 6 => 4, _ => 0 };
        if (data[8] != 8 || channels == 0 || data[12] != 0)
        {
            throw new InvalidDataException($"Picture '{name}' is not an 8-bit RGB or RGBA PNG without interlacing.");
        }

        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException($"Picture '{name}' has no header.");
        }

        return (width, height, channels);
    }

    private static byte[] Inflate(MemoryStream compressed, string name, int size)
    {
        // Writing left the position at the end, where there would be nothing to inflate.
        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        var raw = new byte[size];
        var read = 0;
        int n;
        // A single Read may return fewer bytes than asked for, so it repeats until the buffer is
        // full or the stream ends.
        while (read < size && (n = zlib.Read(raw, read, size - read)) > 0)
        {
            read += n;
        }

        return read == size ? raw : throw new InvalidDataException($"Picture '{name}' holds fewer pixels than its size.");
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Starts as zeros because PNG filters treat the row above the first one as zero.
        var previous = new byte[stride];
        var line = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var start = y * (stride + 1);
            var filter = raw[start];
            for (var x = 0; x < stride; x++)
            {
                // These are the already decoded bytes one pixel to the left, above, and
                // above-left; those left of the row count as 0.
                var a = x >= channels ? line[x - channels] : 0;
                var b = previous[x];
                var c = x >= channels ? previous[x - channels] : 0;
                var value = raw[start + 1 + x];
                // Filter sums wrap modulo 256, which the cast does: 200 + 100 = 300 is stored as
                // 44.
                line[x] = (byte)(filter switch
                {
                    1 => value + a,
                    2 => value + b,
                    3 => value + ((a + b) >> 1),
                    4 => value + Paeth(a, b, c),
                    _ => value,
                });
            }

            for (var x = 0; x < width; x++)
            {
                var to = ((y * width) + x) * 4;
                rgba[to] = line[x * channels];
                rgba[to + 1] = line[(x * channels) + 1];
                rgba[to + 2] = line[(x * channels) + 2];
                rgba[to + 3] = channels == 4 ? line[(x * channels) + 3] : (byte)255;
            }

            (previous, line) = (line, previous);
        }

        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
