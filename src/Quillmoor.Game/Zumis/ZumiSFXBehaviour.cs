using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.ImageTargets;
using Quillmoor.LocalizationManagement;

namespace Quillmoor.Zumis;

/// <summary>
/// The Zumi's sounds: its spawn and tap sounds and its voice line. While the line runs the mouth
/// moves, even with sounds muted; its end raises <see cref="StopTalking"/>.
/// </summary>
public sealed class ZumiSFXBehaviour : Component, IZumiConfigUser, ISpawnableBehaviour
{
    static ZumiSFXBehaviour()
    {
        EngineStatics.RegisterReset(() =>
        {
            StartTalking = null;
            StopTalking = null;
        });
    }

    /// <summary>A Zumi has begun its line; the scan screen shows the line's words.</summary>
    public static event Action<ZumiConfig>? StartTalking;

    /// <summary>A line has ended, or a talk had nothing to say.</summary>
    public static event Action? StopTalking;

    public ZumiAnimatorBehaviour? animatorBehaviour { get; private set; }

    public AudioSource? audioSource { get; private set; }

    public ZumiConfig? zumiConfig { get; private set; }

    /// <summary>Seconds of the current line left; 0 when silent.</summary>
    public float talkTimer { get; private set; }

    public bool isTalking => talkTimer > 0f;

    public SettingsPreferences? settingsPreferences { get; private set; }

    public void Init(ZumiConfig config) => zumiConfig = config;

    /// <summary>Plays the clip once, unless sounds are muted; the mute is read at each play so a change in the settings is heard at once.</summary>
    public void Play(AudioClip? clip)
    {
        settingsPreferences ??= DependencyManager.Require<SettingsPreferences>();
        if (clip is not null && !settingsPreferences.SoundsMute)
        {
            audioSource?.PlayOneShot(clip);
        }
    }

    public void OnSpawn() => Play(zumiConfig?.spawnSFX);

    public void OnTap() => Play(zumiConfig?.tapSFX);

    /// <summary>Says the line in the current language; <see cref="StopTalking"/> follows exactly once.</summary>
    public void Talk()
    {
        if (zumiConfig is { talkClip.Length: > 0 } zumi && Localization.GetAudioLocalized(zumi.talkClip) is { } clip)
        {
            Play(clip);
            talkTimer = clip.Length;
            animatorBehaviour?.StartTalk();
            StartTalking?.Invoke(zumi);
        }

        if (talkTimer <= 0f)
        {
            StopTalking?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        animatorBehaviour = GetComponent<ZumiAnimatorBehaviour>();
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnUpdate()
    {
        if (talkTimer <= 0f)
        {
            return;
        }

        talkTimer -= Time.DeltaTime;
        if (talkTimer <= 0f)
        {
            talkTimer = 0f;
            StopTalking?.Invoke();
            animatorBehaviour?.StopTalk();
        }
    }
}
