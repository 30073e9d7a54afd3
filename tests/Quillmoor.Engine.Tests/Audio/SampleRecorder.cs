using Quillmoor.Engine.Audio;

namespace Quillmoor.Engine.Tests.Audio;

/// <summary>Keeps a copy of every block it is given, as a tap or as a push output.</summary>
public sealed class SampleRecorder(int sampleRate = 48000, int channels = 2) : IAudioTap, IAudioOutput
{
    public List<float> Samples { get; } = [];

    public int Blocks { get; private set; }

    public int LastChannels { get; private set; }

    public int LastSampleRate { get; private set; }

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    public bool PullsFrames { get; init; }

    public void OnAudioBlock(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        LastChannels = channels;
        LastSampleRate = sampleRate;
        Write(samples);
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        Blocks++;
        Samples.AddRange(samples);
    }
}
