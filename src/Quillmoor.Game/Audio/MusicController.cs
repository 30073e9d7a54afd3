using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;

namespace Quillmoor.Audio;

/// <summary>Applies the stored volumes and mutes to the mixer and plays the background music.</summary>
public sealed class MusicController : Component
{
    /// <summary>Exposed mixer parameters, in decibels.</summary>
    public const string MUSIC_VOLUME_KEY = "MusicVolume";
    public const string SOUNDS_VOLUME_KEY = "SoundsVolume";

    private const float FloorGain = 0.0001f;

    public AudioSource? musicAudioSource { get; set; }

    public AudioMixer? mixer { get; set; }

    public SettingsPreferences? settingsPreferences { get; private set; }

    private SettingsPreferences Settings => settingsPreferences ??= DependencyManager.Require<SettingsPreferences>();

    /// <summary>Linear volume to decibels: 1 is 0 dB and anything at or below 0.0001 is -80 dB.</summary>
    public static float ConvertToDecibel(float value) => 20f * MathF.Log10(MathF.Max(value, FloorGain));

    public void SetMusicVolume(float value)
    {
        mixer?.SetFloat(MUSIC_VOLUME_KEY, ConvertToDecibel(value));
        Settings.MusicVolume = value;
    }

    public void SetSoundsVolume(float value)
    {
        mixer?.SetFloat(SOUNDS_VOLUME_KEY, ConvertToDecibel(value));
        Settings.SoundsVolume = value;
    }

    /// <summary>Muting also stores the volume as 0, so unmuting plays at that volume until the slider moves.</summary>
    public void MuteMusic(bool value)
    {
        Settings.MusicMute = value;
        if (value)
        {
            SetMusicVolume(0f);
        }

        PlayMusic(!value);
    }

    public void MuteSounds(bool value)
    {
        Settings.SoundsMute = value;
        if (value)
        {
            SetSoundsVolume(0f);
        }
    }

    public void ResetMusic() => PlayMusic(!Settings.MusicMute);

    public void PlayMusic(bool value)
    {
        if (musicAudioSource is null)
        {
            return;
        }

        if (value)
        {
            musicAudioSource.Stop();
            musicAudioSource.Play();
        }
        else
        {
            musicAudioSource.Stop();
        }
    }

    protected override void OnStart()
    {
        var settings = Settings;
        SetMusicVolume(settings.MusicVolume);
        SetSoundsVolume(settings.SoundsVolume);
        MuteMusic(settings.MusicMute);
        MuteSounds(settings.SoundsMute);
        ResetMusic();
    }
}
