/*
 * Writes a texture to a stream as the PNG signature followed by the IHDR, IDAT and IEND chunks, in
 * that order. Write drives the work: Compress turns the pixel rows into one zlib stream held in
 * memory, and Chunk frames each payload with its length, type and checksum. Save wraps Write in a
 * newly created file. The CRC table is built once, when the type is initialised, and only read
 * afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Media;

/// <summary>Encodes a picture as an 8-bit RGBA PNG (no filtering, zlib-compressed), which every viewer opens.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static void Write(Texture2D picture, Stream output)
    {
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(output, "IHDR", header);
        Chunk(output, "IDAT", Compress(picture));
        Chunk(output, "IEND", []);
    }

    public static void Save(Texture2D picture, string path)
    {
        using var file = File.Create(path);
        Write(picture, file);
    }

    private static byte[] Compress(Texture2D picture)
    {
        // Four bytes per pixel: a picture 100 wide gives 400 bytes, or 401 in the stream with the
        // filter byte that starts each row.
        var row = picture.Width * 4;
        using var buffer = new MemoryStream();
        // Disposing the zlib stream before ToArray writes its last block and checksum; copying the
        // buffer earlier would give truncated data.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < picture.Height; y++)
            {
                zlib.WriteByte(0); // filter: none
                zlib.Write(picture.Pixels, y * row, row);
            }
        }

        return buffer.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum runs over type and data but not the length, so the first result is fed into
        // the second call.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
