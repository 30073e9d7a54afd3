/*
 * Builds the whole file in memory as a fixed header followed by the interleaved samples, in a
 * layout WavReader reads back.
 */
using System.Buffers.Binary;

namespace Quillmoor.Engine.Audio;

/// <summary>Writes a clip as a RIFF WAVE file in 16-bit PCM (clipped to -1..1) or 32-bit float.</summary>
public static class WavWriter
{
    /// <summary>
    /// The 12-byte RIFF header, the 24-byte fmt chunk and the 8-byte data chunk header.
    /// </summary>
    private const int HEADER_BYTES = 44;

    public static byte[] Write(AudioClip clip, WavSampleFormat format)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var bytesPerSample = format == WavSampleFormat.Pcm16 ? 2 : 4;
        var samples = clip.Samples;
        var dataBytes = samples.Length * bytesPerSample;
        // Samples take 2 or 4 bytes, so the data length is even and needs no padding byte.
        var bytes = new byte[HEADER_BYTES + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 200 data bytes give 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HEADER_BYTES - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // The tags the reader knows as FORMAT_PCM and FORMAT_FLOAT.
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], (ushort)(format == WavSampleFormat.Pcm16 ? 1 : 3));
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 48000 Hz stereo in 16-bit gives 192000.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * bytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], (ushort)(bytesPerSample * 8));
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var data = span[HEADER_BYTES..];
        for (var i = 0; i < samples.Length; i++)
        {
            if (format == WavSampleFormat.Pcm16)
            {
                // The same scale the reader divides by, so a round trip moves a sample by at most half a step.
                var value = Math.Clamp(MathF.Round(samples[i] * 32768f), short.MinValue, short.MaxValue);
                // A sample of 1 scales to 32768, one above short.MaxValue; the clamp brings it to
                // 32767 so this cast keeps its sign.
                BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], (short)value);
            }
            else
            {
                // Float samples are stored as they are, so values beyond -1..1 survive a round
                // trip.
                BinaryPrimitives.WriteSingleLittleEndian(data[(i * 4)..], samples[i]);
            }
        }

        return bytes;
    }

    public static void WriteFile(AudioClip clip, string path, WavSampleFormat format) =>
        File.WriteAllBytes(path, Write(clip, format));
}
