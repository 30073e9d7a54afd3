namespace Quillmoor.Engine.Audio;

/// <summary>
/// An output for machines without a sound device and for tests: the sound goes nowhere, but
/// the frames written are counted, so playback time still advances as it would on a device.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public const int DEFAULT_SAMPLE_RATE = 48000;
    public const int DEFAULT_CHANNELS = 2;

    public NullAudioOutput(int sampleRate = DEFAULT_SAMPLE_RATE, int channels = DEFAULT_CHANNELS)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        SampleRate = sampleRate;
        Channels = channels;
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public bool PullsFrames => false;

    public bool DiscardsSamples => true;

    /// <summary>Sample frames (one sample per channel) written so far.</summary>
    public long FramesWritten { get; private set; }

    /// <summary>Playback time the written frames stand for.</summary>
    public double Seconds => (double)FramesWritten / SampleRate;

    public void Write(ReadOnlySpan<float> samples)
    {
        if (samples.Length % Channels != 0)
        {
            throw new ArgumentException($"A block of {samples.Length} samples is not a whole number of {Channels}-channel frames.", nameof(samples));
        }

        FramesWritten += samples.Length / Channels;
    }
}
