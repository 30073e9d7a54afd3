/*
 * Checks the sound device against a private PulseAudio server that consumes sound in real time
 * without a sound card. The test plays a sine clip through an engine host, and each pass of its
 * loop steps the host and pumps the device, which draws mixed blocks from the host's audio. A
 * RecordingTap on the same mix counts frames and keeps the peak, and these are compared with the
 * host's own count, the clip's loudness and the time that passed.
 */
using System.Diagnostics;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Raylib.Audio;
using Quillmoor.Engine.Raylib.Tests.Support;
using Quillmoor.Engine.Time;

namespace Quillmoor.Engine.Raylib.Tests.Audio;

public sealed class RaylibAudioDeviceTests
{
    /// <summary>
    /// Half a second of sound, counted in frames; one frame holds a sample for each channel.
    /// </summary>
    private const int ClipFrames = RaylibAudioDevice.SAMPLE_RATE / 2;

    [PulseAudioFact]
    public async Task Device_pulls_the_mix_at_the_pace_it_plays_and_the_tap_hears_the_same_blocks()
    {
        using var pulse = PulseNullSink.Start();
        // Must come before the device is opened, since the sound client looks up its server when
        // it connects.
        pulse.UseForThisProcess();
        using var device = RaylibAudioDevice.TryOpen();
        Assert.NotNull(device);

        var host = new EngineHost(new StopwatchClock());
        host.Audio.UseOutput(device);
        var tap = new RecordingTap();
        host.Audio.AddTap(tap);
        var source = host.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = Sine(ClipFrames);
        source.Play();

        var watch = Stopwatch.StartNew();
        // Runs two buffers past the clip's length, so the clip itself has been pulled in full; the
        // 20-second cap ends the loop if the device stalls.
        while (tap.Frames < ClipFrames + (2 * RaylibAudioDevice.BUFFER_FRAMES) && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.Step(1f / 60f);
            device!.Pump(host.Audio);
            await Task.Delay(10);
        }

        var elapsed = watch.Elapsed.TotalSeconds;
        Assert.True(tap.Frames >= ClipFrames, $"the device pulled only {tap.Frames} frames in {elapsed:0.0} s");
        Assert.Equal(host.Audio.FramesMixed, tap.Frames);
        // The sine has an amplitude of 0.5, so a peak near that shows it reached the tap neither
        // silent nor doubled.
        Assert.InRange(tap.Peak, 0.45f, 0.55f);

        // A real-time device never takes more than what played plus the two queued buffers; a
        // device without a clock (ALSA's null) takes thousands of times that.
        var mostFrames = (elapsed + 1.0) * RaylibAudioDevice.SAMPLE_RATE + (2 * RaylibAudioDevice.BUFFER_FRAMES);
        // The added second is slack for slow timing: after 1 s the limit is two seconds' worth of
        // frames plus the two buffers.
        Assert.True(tap.Frames <= mostFrames, $"{tap.Frames} frames pulled in {elapsed:0.0} s: faster than real time");
    }

    private static AudioClip Sine(int frames)
    {
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            // Stereo samples are interleaved: frame i fills slots 2i and 2i + 1 with the same
            // value, so both channels sound alike.
            samples[2 * i] = samples[(2 * i) + 1] = 0.5f * MathF.Sin(i * 2 * MathF.PI * 440 / RaylibAudioDevice.SAMPLE_RATE);
        }

        return AudioClip.Create("sine", samples, 2, RaylibAudioDevice.SAMPLE_RATE);
    }

    private sealed class RecordingTap : IAudioTap
    {
        public long Frames { get; private set; }

        public float Peak { get; private set; }

        public void OnAudioBlock(ReadOnlySpan<float> samples, int channels, int sampleRate)
        {
            Frames += samples.Length / channels;
            foreach (var s in samples)
            {
                Peak = MathF.Max(Peak, MathF.Abs(s));
            }
        }
    }
}
