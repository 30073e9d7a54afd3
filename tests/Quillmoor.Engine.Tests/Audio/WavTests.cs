/*
 * Checks WAV writing and reading against each other, then feeds the reader byte arrays edited by
 * hand. The edits rely on the layout the writer produces: RIFF header and format chunk in bytes 0
 * to 35, data chunk header in 36 to 43, samples from 44. A change to that layout would break the
 * offsets used here.
 */
using System.Buffers.Binary;
using Quillmoor.Engine.Audio;

namespace Quillmoor.Engine.Tests.Audio;

public sealed class WavTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder, and Dispose
    /// removes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("gleamo-wav-").FullName;

    /// <summary>
    /// The sine runs on across interleaved samples, so left and right differ and swapped channels
    /// would be noticed. The 0.9 factor keeps peaks below full scale.
    /// </summary>
    private static AudioClip Sweep(int channels) =>
        AudioClip.Create("sweep", Enumerable.Range(0, 500 * channels).Select(i => MathF.Sin(i * 0.37f) * 0.9f).ToArray(), channels, 22050);

    [Theory]
    [InlineData(WavSampleFormat.Pcm16, 1, 0.5f / 32768f)]
    [InlineData(WavSampleFormat.Pcm16, 2, 0.5f / 32768f)]
    [InlineData(WavSampleFormat.Float32, 2, 0f)]
    public void A_written_file_reads_back_the_same(WavSampleFormat format, int channels, float tolerance)
    {
        var clip = Sweep(channels);
        var path = Path.Combine(folder, "voice.wav");
        WavWriter.WriteFile(clip, path, format);

        var read = WavReader.ReadFile(path);

        // The clip name comes from the file name without its extension.
        Assert.Equal(("voice", channels, 22050, 500), (read.Name, read.Channels, read.SampleRate, read.FrameCount));
        Assert.Equal(500f / 22050f, read.Length, 6);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            // Rounding to 16 bits may miss by half a step of 1/32768; floats must match exactly.
            Assert.InRange(read.Samples[i] - clip.Samples[i], -tolerance, tolerance);
        }
    }

    [Fact]
    public void Chunks_before_the_data_are_skipped_with_their_padding()
    {
        var plain = WavWriter.Write(Sweep(1), WavSampleFormat.Pcm16);
        // The declared size is 3, so a zero byte pads the chunk to an even length. A reader that
        // ignored it would look for the data chunk one byte early.
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, (byte)'a', (byte)'b', (byte)'c', 0];
        var bytes = plain[..36].Concat(list).Concat(plain[36..]).ToArray();

        var read = WavReader.Read(bytes, "tagged");

        Assert.Equal(500, read.FrameCount);
        // Compares with the plain file as read, not with the sweep, so 16-bit rounding cancels
        // out.
        Assert.Equal(WavReader.Read(plain, "plain").Samples.ToArray(), read.Samples.ToArray());
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { "truncated", "is truncated: the data chunk declares 1000 bytes but only 600 follow" },
        { "not-riff", "does not start with a RIFF WAVE header" },
        { "eight-bit", "only 16-bit PCM and 32-bit float are read" },
        { "no-data", "has no data chunk" },
        { "half-frame", "is not a whole number of 4-byte frames" },
        { "empty", "does not start with a RIFF WAVE header" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_data_is_refused_with_a_clear_error(string kind, string problem)
    {
        var good = WavWriter.Write(Sweep(1), WavSampleFormat.Pcm16);
        // The good file holds 500 * 2 = 1000 data bytes. Offsets 22, 32, 34 and 40 are channels,
        // frame size, bits per sample and data size; "half-frame" declares 998 bytes in 4-byte
        // frames, or 249.5 frames. A kind not named here falls through to empty input.
        var bytes = kind switch
        {
            "truncated" => good[..(44 + 600)],
            "not-riff" => [.. "RIFX"u8, .. good[4..]],
            "eight-bit" => WithUInt16(good, 34, 8),
            "no-data" => good[..36],
            "half-frame" => WithUInt32(WithUInt16(WithUInt16(good, 22, 2), 32, 4), 40, 998),
            _ => [],
        };

        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read(bytes, "bad"));

        Assert.StartsWith("Cannot read WAV 'bad': ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Edits a copy, so calls can be nested and the source array stays intact.
    /// </summary>
    private static byte[] WithUInt16(byte[] bytes, int at, ushort value)
    {
        var copy = bytes.ToArray();
        BinaryPrimitives.WriteUInt16LittleEndian(copy.AsSpan(at), value);
        return copy;
    }

    private static byte[] WithUInt32(byte[] bytes, int at, uint value)
    {
        var copy = bytes.ToArray();
        BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(at), value);
        return copy;
    }
}
