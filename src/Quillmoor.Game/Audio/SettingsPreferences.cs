/*
 * Maps four properties onto preference keys, with an authored value behind each. Getters read the
 * store on every access, so nothing is cached here and separate instances see the same settings.
 * Setters go through Write, which changes the key and then stores. MusicController writes these
 * properties, and SFXController checks SoundsMute before each sound.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.InputProcessing;

namespace Quillmoor.Configs;

/// <summary>
/// The player's volumes and mutes in the preference store, with authored first-run defaults.
/// Every write is flushed at once. The mute keys keep their historical names: "MusicOn" and
/// "SoundsOn" store true when muted.
/// </summary>
public sealed class SettingsPreferences
{
    public readonly string MUSIC_VOLUME_KEY;
    public readonly string SOUNDS_VOLUME_KEY;
    public readonly string MUSIC_MUTE;
    public readonly string SOUNDS_MUTE;
    public readonly GameSettingsDefaults gameSettingsDefaults;

    /// <summary>
    /// Needs a GameConfig to be registered already, since Require is called here.
    /// </summary>
    public SettingsPreferences()
        : this(DependencyManager.Require<GameConfig>().gameSettingsDefaults)
    {
    }

    public SettingsPreferences(GameSettingsDefaults defaults)
    {
        MUSIC_VOLUME_KEY = "MusicVolume";
        SOUNDS_VOLUME_KEY = "SoundsVolume";
        MUSIC_MUTE = "MusicOn";
        SOUNDS_MUTE = "SoundsOn";
        // A struct copy: assigning new defaults to the configuration later does not change this
        // instance.
        gameSettingsDefaults = defaults;
    }

    public float MusicVolume
    {
        // The authored volume is passed as the fallback for a key without a stored value; reading
        // does not write it.
        get => PlayerPreferencesExtended.GetFloat(MUSIC_VOLUME_KEY, gameSettingsDefaults.musicVolume);
        set => Write(() => PlayerPreferencesExtended.SetFloat(MUSIC_VOLUME_KEY, value));
    }

    public float SoundsVolume
    {
        get => PlayerPreferencesExtended.GetFloat(SOUNDS_VOLUME_KEY, gameSettingsDefaults.soundsVolume);
        set => Write(() => PlayerPreferencesExtended.SetFloat(SOUNDS_VOLUME_KEY, value));
    }

    public bool MusicMute
    {
        get => PlayerPreferencesExtended.GetBool(MUSIC_MUTE, gameSettingsDefaults.musicMute);
        set => Write(() => PlayerPreferencesExtended.SetBool(MUSIC_MUTE, value));
    }

    public bool SoundsMute
    {
        get => PlayerPreferencesExtended.GetBool(SOUNDS_MUTE, gameSettingsDefaults.soundsMute);
        set => Write(() => PlayerPreferencesExtended.SetBool(SOUNDS_MUTE, value));
    }

    /// <summary>
    /// Stores once per property write, so MusicController.MuteMusic(true) stores twice: for the
    /// mute and for the volume of 0.
    /// </summary>
    private static void Write(Action set)
    {
        set();
        PlayerPreferencesExtended.Store();
    }
}
