/*
 * Reads just enough of a WAV file to judge its format and length, failing the calling test if it
 * is not RIFF, WAVE and PCM.
 */
using System.Buffers.Binary;

namespace Gleamo.ContentBuilder.Tests;

/// <summary>The format and data chunks of a RIFF WAV file, read chunk by chunk as players do.</summary>
internal sealed record WavHeader(int Channels, int SampleRate, int BitsPerSample, long DataBytes)
{
    /// <summary>
    /// Bytes divided by bytes per second: 44100 bytes of 16-bit mono at 22050 Hz last 1 second.
    /// </summary>
    public double Seconds => DataBytes / (double)(Channels * SampleRate * BitsPerSample / 8);

    public static WavHeader Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        int channels = 0, rate = 0, bits = 0;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
            if (id == "fmt ")
            {
                // Format 1 is uncompressed PCM, the only kind for which Seconds holds.
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset + 8)));
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset + 10));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 12));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset + 22));
            }
            else if (id == "data")
            {
                // Ends the walk, so the format chunk must come first; a size beyond the file's end
                // is cut to the bytes present.
                return new WavHeader(channels, rate, bits, Math.Min(size, bytes.Length - offset - 8));
            }

            // Chunks are padded to even length: a size of 5 advances 8 + 5 + 1 = 14.
            offset += 8 + size + (size & 1);
        }

        throw new InvalidDataException(file + " has no data chunk.");
    }
}
