/*
 * Turns the bytes of a RIFF WAVE file into float samples. Read checks the 12-byte header and walks
 * the chunks in file order: ReadFormat turns a fmt chunk into a WavFormat, and the first data
 * chunk goes to Decode, which ends the walk. A fmt chunk must therefore come before the data, and
 * whatever follows the data is not looked at. Nothing is kept between calls.
 */
using System.Buffers.Binary;

namespace Quillmoor.Engine.Audio;

/// <summary>
/// Reads RIFF WAVE sound in 16-bit PCM or 32-bit float into an <see cref="AudioClip"/>. Bad data
/// is refused with an <see cref="InvalidDataException"/> that says what is wrong and where.
/// </summary>
public static class WavReader
{
    private const ushort FORMAT_PCM = 1;
    private const ushort FORMAT_FLOAT = 3;
    private const ushort FORMAT_EXTENSIBLE = 0xFFFE;

    // Streaming writers that cannot seek back leave the data size at its maximum.
    private const uint UNKNOWN_SIZE = uint.MaxValue;

    /// <summary>Reads the file at <paramref name="path"/>; the clip is named after the file.</summary>
    public static AudioClip ReadFile(string path) =>
        Read(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    public static AudioClip Read(ReadOnlySpan<byte> bytes, string name)
    {
        // The length test runs first so the slices stay in range. Bytes 4 to 7, the RIFF size, are
        // not checked, so a wrong value there does not refuse the file.
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            throw Bad(name, "it does not start with a RIFF WAVE header");
        }

        WavFormat? format = null;
        var offset = 12;
        // Fewer than 8 leftover bytes cannot hold a chunk id and size, so they end the walk and
        // lead to the throw below it.
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(offset + 4, 4));
            var body = offset + 8;
            var remaining = bytes.Length - body;
            if (id.SequenceEqual("data"u8))
            {
                if (format is null)
                {
                    throw Bad(name, "the data chunk comes before any fmt chunk");
                }

                // With an unknown size the data runs to the end of the file, cut to whole frames:
                // 1003 bytes left at 4 bytes a frame give 1000. The cast to long keeps a declared
                // size above int.MaxValue positive for the next test.
                var length = size == UNKNOWN_SIZE ? remaining - (remaining % format.Value.BlockAlign) : (long)size;
                if (length > remaining)
                {
                    throw Bad(name, $"it is truncated: the data chunk declares {size} bytes but only {remaining} follow");
                }

                return Decode(bytes.Slice(body, (int)length), format.Value, name);
            }

            // Past this check the size is no larger than remaining, so it fits the int casts
            // below.
            if (size > remaining)
            {
                throw Bad(name, $"it is truncated: chunk '{Text(id)}' at byte {offset} declares {size} bytes but only {remaining} follow");
            }

            if (id.SequenceEqual("fmt "u8))
            {
                format = ReadFormat(bytes.Slice(body, (int)size), name);
            }

            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }

        throw Bad(name, format is null ? "it has no fmt chunk" : "it has no data chunk (the file may be truncated)");
    }

    private static WavFormat ReadFormat(ReadOnlySpan<byte> fmt, string name)
    {
        if (fmt.Length < 16)
        {
            throw Bad(name, $"its fmt chunk is {fmt.Length} bytes, at least 16 are needed");
        }

        // Bytes 8 to 13, the byte rate and block align, are skipped; WavFormat works out the frame
        // size from the channels and sample type.
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // An extensible chunk under 26 bytes has no sub-format to read, so it keeps its tag and is
        // refused by the switch.
        if (tag == FORMAT_EXTENSIBLE && fmt.Length >= 26)
        {
            // The real format is the first two bytes of the sub-format GUID.
            tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        }

        if (channels == 0 || rate <= 0)
        {
            throw Bad(name, $"it declares {channels} channels at {rate} Hz");
        }

        var sample = (tag, bits) switch
        {
            (FORMAT_PCM, 16) => WavSampleFormat.Pcm16,
            (FORMAT_FLOAT, 32) => WavSampleFormat.Float32,
            _ => throw Bad(name, $"it uses format {tag} with {bits}-bit samples; only 16-bit PCM and 32-bit float are read"),
        };
        return new WavFormat(sample, channels, rate);
    }

    private static AudioClip Decode(ReadOnlySpan<byte> data, WavFormat format, string name)
    {
        // A declared size arrives here unrounded, so a partial last frame is refused. Empty data
        // passes and gives no samples.
        if (data.Length % format.BlockAlign != 0)
        {
            throw Bad(name, $"its data ({data.Length} bytes) is not a whole number of {format.BlockAlign}-byte frames");
        }

        // Counts single values, not frames: 8 bytes of 16-bit stereo are 4 samples, interleaved,
        // in 2 frames.
        var count = data.Length / format.BytesPerSample;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var at = data.Slice(i * format.BytesPerSample, format.BytesPerSample);
            // PCM maps -32768 to -1 and 32767 to just under 1; float samples pass unclipped and
            // may exceed that range.
            samples[i] = format.Sample == WavSampleFormat.Pcm16
                ? BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f
                : BinaryPrimitives.ReadSingleLittleEndian(at);
        }

        return AudioClip.Create(name, samples, format.Channels, format.SampleRate);
    }

    /// <summary>
    /// Bytes outside printable ASCII become '?', so a damaged id cannot garble the error message.
    /// </summary>
    private static string Text(ReadOnlySpan<byte> id)
    {
        Span<char> chars = stackalloc char[id.Length];
        for (var i = 0; i < id.Length; i++)
        {
            chars[i] = id[i] is >= 32 and < 127 ? (char)id[i] : '?';
        }

        return new string(chars);
    }

    private static InvalidDataException Bad(string name, string problem) =>
        new($"Cannot read WAV '{name}': {problem}.");

    private readonly record struct WavFormat(WavSampleFormat Sample, int Channels, int SampleRate)
    {
        public int BytesPerSample => Sample == WavSampleFormat.Pcm16 ? 2 : 4;

        /// <summary>
        /// Bytes in one frame, such as 4 for 16-bit stereo; above zero because ReadFormat refuses
        /// zero channels.
        /// </summary>
        public int BlockAlign => BytesPerSample * Channels;
    }
}
