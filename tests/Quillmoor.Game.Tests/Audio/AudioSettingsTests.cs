/*
 * Checks the path from stored sound settings to what is heard: preferences hold volume and mute,
 * MusicController turns volumes into mixer decibels, and SFXController decides whether a clip
 * starts. The constructor fetches the controller and runs one frame, so each test begins after the
 * first start has applied its defaults. Later tests change settings through the controller or the
 * preferences and read back the mixer, the audio sources and the stored keys.
 */
using Quillmoor.Audio;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;

namespace Quillmoor.Tests.Audio;

public sealed class AudioSettingsTests : GameTestBase
{
    private readonly MusicController music;

    public AudioSettingsTests()
    {
        music = DependencyManager.Require<MusicController>();
        Host.Step(Frame);
    }

    private float MixerDb(string parameter)
    {
        // An unknown mixer parameter fails here instead of passing on a meaningless number.
        Assert.True(music.mixer!.GetFloat(parameter, out var db));
        return db;
    }

    /// <summary>
    /// The conversion is 20 * log10(volume), so 0.5 gives -6.0206. Zero has no finite logarithm and
    /// 0.00005 would give about -86, so both stop at the floor of -80.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.8f, -1.9382f)]
    [InlineData(0f, -80f)]
    [InlineData(0.00005f, -80f)]
    public void Volumes_map_to_decibels_with_a_floor_at_minus_80(float volume, float expected)
    {
        Assert.Equal(expected, MusicController.ConvertToDecibel(volume), 3);
    }

    [Fact]
    public void The_first_run_applies_the_authored_defaults_writes_all_four_keys_and_plays_the_music()
    {
        Assert.Equal(-1.9382f, MixerDb(MusicController.MUSIC_VOLUME_KEY), 3);
        Assert.Equal(0f, MixerDb(MusicController.SOUNDS_VOLUME_KEY), 3);
        Assert.True(music.musicAudioSource!.IsPlaying);
        Assert.NotNull(music.musicAudioSource.Clip);
        // The keys are spelled out rather than taken from constants, so a renamed key, which would
        // lose players' stored settings, fails the test.
        foreach (var key in new[] { "MusicVolume", "SoundsVolume", "MusicOn", "SoundsOn" })
        {
            Assert.True(PlayerPreferencesExtended.HasKey(key), key);
        }

        Assert.Equal(0.8f, PlayerPreferencesExtended.GetFloat("MusicVolume"));
    }

    [Fact]
    public void Muting_stores_the_mute_under_the_on_key_and_a_volume_of_zero_that_unmuting_keeps()
    {
        music.MuteMusic(true);
        // The value under MusicOn is the mute flag: true means muted, despite the key's name.
        Assert.True(PlayerPreferencesExtended.GetBool("MusicOn"));
        Assert.Equal(0f, DependencyManager.Require<SettingsPreferences>().MusicVolume);
        Assert.False(music.musicAudioSource!.IsPlaying);

        music.MuteMusic(false);
        Assert.False(PlayerPreferencesExtended.GetBool("MusicOn"));
        Assert.True(music.musicAudioSource.IsPlaying);
        // Unmuting restarts the source but leaves the volume at zero, so the mixer stays at its
        // floor.
        Assert.Equal(-80f, MixerDb(MusicController.MUSIC_VOLUME_KEY), 3);
    }

    [Fact]
    public void Muted_sounds_are_not_started_even_with_the_volume_up()
    {
        var sfx = DependencyManager.Require<SFXController>();
        var clip = Host.Resources.Load<AudioClip>("Sounds/Hit");
        Assert.NotNull(clip);

        music.MuteSounds(true);
        // Raised after muting, so only the mute flag can be what keeps the clip from starting.
        DependencyManager.Require<SettingsPreferences>().SoundsVolume = 1f;
        sfx.Play(clip);
        Assert.False(sfx.audioSource!.IsPlaying);

        music.MuteSounds(false);
        sfx.Play(clip);
        Assert.True(sfx.audioSource.IsPlaying);
    }

    [Fact]
    public void Stored_settings_win_over_the_defaults_at_the_next_start()
    {
        var settings = DependencyManager.Require<SettingsPreferences>();
        settings.MusicVolume = 0.25f;
        settings.SoundsMute = true;

        // A second instance stands for the next start. Its defaults of 1 differ from the stored
        // 0.25, so the result shows which one won.
        var fresh = new SettingsPreferences(new Quillmoor.InputProcessing.GameSettingsDefaults { musicVolume = 1f, soundsVolume = 1f });

        Assert.Equal(0.25f, fresh.MusicVolume);
        Assert.True(fresh.SoundsMute);
        Assert.False(fresh.MusicMute);
    }
}
