using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Audio;

/// <summary>
/// Plays clips into the host's mix while it is active and enabled: one main clip
/// (<see cref="Play"/>, <see cref="Stop"/>, looping, seekable) and any number of overlapping
/// one-shots. Deactivating the source stops it; activating it again plays the clip when
/// <see cref="PlayOnAwake"/> is set. Playback follows real (unscaled) time.
/// </summary>
public sealed class AudioSource : Component
{
    private const int INITIAL_ONE_SHOTS = 8;

    // Preallocated so steady play of one-shots adds no garbage.
    private readonly List<AudioVoice> oneShots = new(INITIAL_ONE_SHOTS);
    private AudioVoice main;
    private bool mainPlaying;
    private AudioClip? clip;
    private float volume = 1f;
    private bool loop;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
            {
                return;
            }

            clip = value;
            mainPlaying = false;
        }
    }

    /// <summary>Linear volume 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            main.Loop = value;
        }
    }

    /// <summary>Silences the source while keeping its clips moving.</summary>
    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>The mixer group the sound goes through; none means the host mixer's master group.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Paused sources keep their place and resume with <see cref="UnPause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while the main clip or a one-shot is sounding (paused counts as not playing).</summary>
    public bool IsPlaying => !IsPaused && (mainPlaying || oneShots.Count > 0);

    /// <summary>Position of the main clip in seconds.</summary>
    public float PlaybackTime
    {
        get => clip is null ? 0f : (float)(main.Position / clip.SampleRate);
        set
        {
            if (clip is not null)
            {
                main.Position = Math.Clamp((double)value * clip.SampleRate, 0, clip.FrameCount);
            }
        }
    }

    /// <summary>Starts the main clip from its beginning.</summary>
    public void Play()
    {
        IsPaused = false;
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        main = new AudioVoice(clip, 1f, loop);
        mainPlaying = true;
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever is already playing.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !IsActiveAndEnabled || float.IsNaN(volumeScale))
        {
            return;
        }

        oneShots.Add(new AudioVoice(oneShot, Math.Max(0f, volumeScale), loop: false));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        mainPlaying = false;
        main.Position = 0;
        oneShots.Clear();
        IsPaused = false;
    }

    public void Pause() => IsPaused = mainPlaying || oneShots.Count > 0;

    public void UnPause() => IsPaused = false;

    protected override void OnEnable()
    {
        Host.Audio.Register(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Host.Audio.Unregister(this);
    }

    /// <summary>
    /// Adds the next <paramref name="frames"/> frames of this source's voices into
    /// <paramref name="block"/>; an empty block only moves them on.
    /// </summary>
    internal void MixInto(Span<float> block, int frames, int channels, int sampleRate, float groupGain)
    {
        if (IsPaused || (!mainPlaying && oneShots.Count == 0))
        {
            return;
        }

        var gain = Mute ? 0f : volume * groupGain;
        if (mainPlaying)
        {
            mainPlaying = Play(ref main, block, frames, channels, sampleRate, gain);
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var voice = oneShots[i];
            var playing = Play(ref voice, block, frames, channels, sampleRate, gain * voice.VolumeScale);
            if (playing)
            {
                oneShots[i] = voice;
            }
            else
            {
                oneShots.RemoveAt(i);
            }
        }
    }

    private static bool Play(ref AudioVoice voice, Span<float> block, int frames, int channels, int sampleRate, float gain) =>
        block.IsEmpty ? voice.Advance(frames, sampleRate) : voice.MixInto(block, channels, sampleRate, gain);
}
