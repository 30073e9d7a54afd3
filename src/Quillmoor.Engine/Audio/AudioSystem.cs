using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Audio;

/// <summary>
/// Mixes every playing <see cref="AudioSource"/> of the host into the <see cref="Output"/>'s
/// format, scaled by source volume and mixer group gains and clipped to -1..1, and hands each block to the output
/// and to every tap. For a push output each step mixes the frames its unscaled time covers,
/// carrying the fraction of a frame to the next step so no time is lost; for a pull output the
/// backend calls <see cref="Mix"/> itself. All of it runs on the main thread without allocating.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    /// <summary>Frames mixed at a time in push mode; a longer step is mixed in several blocks.</summary>
    public const int BLOCK_FRAMES = 1024;

    private readonly List<AudioSource> sources = [];
    private IAudioTap[] taps = [];
    private float[] block = [];
    private double pendingFrames;

    internal AudioSystem()
    {
        Output = new NullAudioOutput();
        AllocateBlock();
    }

    /// <summary>The host's mixer; a source without an output group goes through its master group.</summary>
    public AudioMixer Mixer { get; } = new();

    public IAudioOutput Output { get; private set; }

    public int SampleRate => Output.SampleRate;

    public int Channels => Output.Channels;

    /// <summary>Sample frames mixed since start, in either mode.</summary>
    public long FramesMixed { get; private set; }

    /// <summary>Replaces the output (a window backend's device); mixing continues in its format.</summary>
    public void UseOutput(IAudioOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(output.SampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(output.Channels);
        Output = output;
        pendingFrames = 0;
        AllocateBlock();
    }

    public void AddTap(IAudioTap tap)
    {
        ArgumentNullException.ThrowIfNull(tap);
        if (Array.IndexOf(taps, tap) < 0)
        {
            taps = [.. taps, tap];
        }
    }

    public void RemoveTap(IAudioTap tap)
    {
        var i = Array.IndexOf(taps, tap);
        if (i >= 0)
        {
            var rest = new IAudioTap[taps.Length - 1];
            Array.Copy(taps, 0, rest, 0, i);
            Array.Copy(taps, i + 1, rest, i, taps.Length - i - 1);
            taps = rest;
        }
    }

    /// <summary>
    /// Pull mode: mixes the next <c>destination.Length / Channels</c> frames into
    /// <paramref name="destination"/> (overwriting it), hands them to the taps and returns the
    /// frame count. Call it on the main thread, between steps.
    /// </summary>
    public int Mix(Span<float> destination)
    {
        if (destination.Length % Channels != 0)
        {
            throw new ArgumentException($"{destination.Length} samples are not a whole number of {Channels}-channel frames.", nameof(destination));
        }

        MixBlock(destination);
        return destination.Length / Channels;
    }

    void IFrameSystem.RunFrame(EngineHost host)
    {
        if (Output.PullsFrames)
        {
            return;
        }

        pendingFrames += (double)host.Time.UnscaledDeltaTime * SampleRate;
        var frames = (long)pendingFrames;
        pendingFrames -= frames;
        var audible = !Output.DiscardsSamples || AnyTapListens();
        while (frames > 0)
        {
            var n = (int)Math.Min(frames, BLOCK_FRAMES);
            var span = block.AsSpan(0, n * Channels);
            MixBlock(span, audible);
            Output.Write(span);
            frames -= n;
        }
    }

    internal void Register(AudioSource source)
    {
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }
    }

    internal void Unregister(AudioSource source) => sources.Remove(source);

    private bool AnyTapListens()
    {
        var current = taps;
        for (var i = 0; i < current.Length; i++)
        {
            if (current[i].IsListening)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Mixes one block; when nobody hears it the voices only move on and the block stays silent.</summary>
    private void MixBlock(Span<float> span, bool audible = true)
    {
        span.Clear();
        var channels = Channels;
        var rate = SampleRate;
        var frames = span.Length / channels;
        var target = audible ? span : [];
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            var group = source.OutputAudioMixerGroup ?? Mixer.Master;
            source.MixInto(target, frames, channels, rate, group.Gain);
        }

        // Sums past full scale are clipped here, so a device and the recorder get the same sound.
        for (var i = 0; i < target.Length; i++)
        {
            target[i] = Math.Clamp(target[i], -1f, 1f);
        }

        FramesMixed += frames;
        var current = taps;
        for (var i = 0; i < current.Length; i++)
        {
            current[i].OnAudioBlock(span, channels, rate);
        }
    }

    private void AllocateBlock() => block = new float[BLOCK_FRAMES * Output.Channels];
}
