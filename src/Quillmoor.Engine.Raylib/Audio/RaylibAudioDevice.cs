using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Raylib_cs;

namespace Quillmoor.Engine.Raylib.Audio;

/// <summary>
/// The sound card through raylib's audio stream, as a pull output: once a frame, on the main
/// thread, <see cref="Pump"/> refills every buffer the device has finished playing with frames
/// from the engine's mix, so the device's own clock paces the sound and the mix (and its taps)
/// never drift from what is heard.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioOutput, IDisposable
{
    public const int SAMPLE_RATE = 48000;
    public const int CHANNELS = 2;

    /// <summary>Frames per stream buffer: raylib double-buffers, so about 43 ms of sound is queued, enough to ride out a slow frame.</summary>
    public const int BUFFER_FRAMES = 2048;

    private readonly AudioStream stream;
    private readonly float[] buffer = new float[BUFFER_FRAMES * CHANNELS];
    private bool open = true;

    private RaylibAudioDevice(AudioStream stream)
    {
        this.stream = stream;
    }

    public int SampleRate => SAMPLE_RATE;

    public int Channels => CHANNELS;

    public bool PullsFrames => true;

    /// <summary>Opens the default sound device; null, with one warning, when the machine has none.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        // The failure is reported once, by the warning below, not by raylib's own lines too.
        RL.SetTraceLogLevel(TraceLogLevel.None);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened; the game runs silent");
            return null;
        }

        RL.SetAudioStreamBufferSizeDefault(BUFFER_FRAMES);
        var stream = RL.LoadAudioStream(SAMPLE_RATE, 32, CHANNELS);
        if (!RL.IsAudioStreamValid(stream))
        {
            RL.CloseAudioDevice();
            Log.Warning("The sound device refused a 48 kHz stereo stream; the game runs silent");
            return null;
        }

        RL.PlayAudioStream(stream);
        return new RaylibAudioDevice(stream);
    }

    /// <summary>Mixes into every buffer the device has played; call once a frame, between steps.</summary>
    public void Pump(AudioSystem audio)
    {
        while (RL.IsAudioStreamProcessed(stream))
        {
            audio.Mix(buffer);
            fixed (float* samples = buffer)
            {
                RL.UpdateAudioStream(stream, samples, BUFFER_FRAMES);
            }
        }
    }

    /// <summary>Never called: a pull output gets its sound from <see cref="Pump"/>.</summary>
    public void Write(ReadOnlySpan<float> samples) =>
        throw new InvalidOperationException("The sound device pulls its frames; the engine must not push them.");

    public void Dispose()
    {
        if (open)
        {
            open = false;
            RL.UnloadAudioStream(stream);
            RL.CloseAudioDevice();
        }
    }
}
