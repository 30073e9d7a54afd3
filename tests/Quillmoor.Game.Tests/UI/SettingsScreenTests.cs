/*
 * Drives the settings screen as a player would, with clicks and keys, and checks three places that
 * must agree: the widgets, the stored preferences and the audio mixer. The constructor shows the
 * main screen and keeps it, and Open reaches the settings through that screen's own button, so it
 * needs the main screen to be on top. The view manager's list and current view show what lies over
 * what. Later tests cover closing, key handling, language and the developer screen.
 */
using Quillmoor.Audio;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;
using Quillmoor.LocalizationManagement;
using Quillmoor.UI;
using Quillmoor.UI.Buttons;
using Quillmoor.UI.Views;

namespace Quillmoor.Tests.UI;

public sealed class SettingsScreenTests : GameTestBase
{
    private readonly MusicController music;
    private readonly ViewManager views;
    private readonly SceneObject main;

    public SettingsScreenTests()
    {
        music = DependencyManager.Require<MusicController>();
        views = DependencyManager.Require<ViewManager>();
        views.Show(DependencyManager.Require<ViewCollection>().mainScreen);
        // Taken while the main screen is on top; later tests compare against this object to prove
        // they came back to the same one.
        main = views.current!;
        Host.StepFrames(2, Frame);
    }

    private SettingsPreferences Settings => DependencyManager.Require<SettingsPreferences>();

    private float MixerDb(string parameter)
    {
        // The lookup returns false for a parameter the mixer does not expose, so a wrong key fails
        // here and is not read as 0 dB.
        Assert.True(music.mixer!.GetFloat(parameter, out var db));
        return db;
    }

    /// <summary>Opens the settings the way a player does, with the main screen's settings button.</summary>
    private SettingsScreen Open()
    {
        var button = main.All<ShowViewButton>().Single(b => b.SceneObject.Name.StartsWith("Main:Settings", StringComparison.Ordinal));
        Host.Click(button);
        Host.Step(Frame);
        return views.current!.GetComponent<SettingsScreen>()!;
    }

    [Fact]
    public void The_main_screen_opens_it_over_itself_showing_the_stored_values_without_writing_them()
    {
        // Written behind the controller's back: a handler subscribed too early would apply them to the mixer.
        PlayerPreferencesExtended.SetFloat("MusicVolume", 0.3f);
        // The sounds switch shows on when this key is true, and in the mute test below the switch
        // is on while sounds are muted, so do not read the key's name as its meaning.
        PlayerPreferencesExtended.SetBool("SoundsOn", true);

        var screen = Open();

        Assert.Equal([main, screen.SceneObject], views.views);
        Assert.True(main.ActiveSelf);
        Assert.Equal(0.3f, screen.musicSlider!.Value);
        Assert.Equal(1f, screen.soundsSlider!.Value);
        Assert.False(screen.musicToggle!.IsOn);
        Assert.True(screen.soundsToggle!.IsOn);
        // This is 20 × log10(0.8), the level from before the test. A stored 0.3 applied to the
        // mixer would give about -10.5 dB.
        Assert.Equal(-1.9382f, MixerDb(MusicController.MUSIC_VOLUME_KEY), 3);
    }

    /// <summary>
    /// Decibels are 20 × log10 of the volume: 0.25 gives -12.0412 and 0.5 gives -6.0206. Zero has
    /// no logarithm, so it maps to the floor of -80.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, -12.0412f)]
    [InlineData(false, 0.5f, -6.0206f)]
    [InlineData(true, 0f, -80f)]
    public void Moving_a_slider_stores_the_volume_and_sets_its_mixer_group_at_once(bool musicSlider, float fraction, float db)
    {
        var screen = Open();
        var slider = musicSlider ? screen.musicSlider! : screen.soundsSlider!;

        Host.ClickAt(slider, fraction);

        var stored = musicSlider ? Settings.MusicVolume : Settings.SoundsVolume;
        Assert.Equal(fraction, stored, 2);
        Assert.Equal(db, MixerDb(musicSlider ? MusicController.MUSIC_VOLUME_KEY : MusicController.SOUNDS_VOLUME_KEY), 1);
    }

    [Fact]
    public void The_music_switch_mutes_stops_the_music_and_zeroes_its_volume_which_unmuting_keeps()
    {
        var screen = Open();

        Host.Click(screen.musicToggle!);

        Assert.True(Settings.MusicMute);
        Assert.False(music.musicAudioSource!.IsPlaying);
        Assert.Equal(-80f, MixerDb(MusicController.MUSIC_VOLUME_KEY), 3);
        Assert.Equal(0f, screen.musicSlider!.Value);

        Host.Click(screen.musicToggle!);

        Assert.False(Settings.MusicMute);
        Assert.True(music.musicAudioSource.IsPlaying);
        // Muting overwrote the stored volume with zero, and unmuting restarts the music without
        // bringing the earlier volume back.
        Assert.Equal(0f, Settings.MusicVolume);
    }

    [Fact]
    public void Muted_sounds_silence_the_buttons_and_reopening_shows_the_slider_at_zero()
    {
        var screen = Open();
        var sfx = DependencyManager.Require<SFXController>();
        Host.Click(screen.soundsToggle!);
        Assert.True(Settings.SoundsMute);
        Assert.Equal(-80f, MixerDb(MusicController.SOUNDS_VOLUME_KEY), 3);
        // Clears whatever the click may have started, so sound heard from here on could only come
        // from the key press or the reopening.
        sfx.audioSource!.Stop();

        Host.Press(Key.Escape);
        Assert.False(sfx.audioSource.IsPlaying);
        var reopened = Open();

        Assert.False(sfx.audioSource.IsPlaying);
        // The screen has been closed and opened again, so the zero comes from stored settings and
        // not from a widget left over.
        Assert.Equal(0f, reopened.soundsSlider!.Value);
        Assert.True(reopened.soundsToggle!.IsOn);
    }

    [Fact]
    public void Escape_and_the_close_button_each_close_it_back_to_the_main_screen()
    {
        Open();
        Host.Press(Key.Escape);
        Host.Step(Frame);
        // Checks both that one view is left and that it is the same main screen object, not a new
        // one.
        Assert.Same(main, Assert.Single(views.views));

        var screen = Open();
        Host.Click(screen.SceneObject.GetComponentInChildren<CloseParentViewButton>()!);
        Assert.Same(main, Assert.Single(views.views));
    }

    [Fact]
    public void The_main_screens_keys_wait_while_settings_lie_over_it()
    {
        var scene = Host.Scenes.ActiveScene.Name;
        Open();
        // With settings on top, S must not reach the main screen. The same key changes the scene
        // further down, once Escape has closed the settings.
        Host.Press(Key.S);
        Host.StepFrames(5, Frame);
        Assert.Equal(scene, Host.Scenes.ActiveScene.Name);
        Assert.Equal(2, views.views.Count);

        Host.Press(Key.Escape);
        Host.Step(Frame);
        Host.Press(Key.S);
        // The scene change takes time, so many frames are allowed before the name is compared.
        Host.StepFrames(120, Frame);
        Assert.NotEqual(scene, Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Choosing_a_language_switches_the_texts_of_the_open_screen()
    {
        var screen = Open();
        var title = screen.SceneObject.All<LocalizedLabel>().First(l => l.key == "Settings:Title").GetComponent<Label>()!;
        Assert.Equal("Settings", title.Text);
        var ukrainian = screen.SceneObject.All<LanguageToggle>().Single(t => t.language == "Ukrainian");

        Host.Click(ukrainian);

        Assert.Equal("Ukrainian", DependencyManager.Require<LocalizationController>().Language);
        // The label was fetched before the switch, so the open screen's text must be updated in
        // place without reopening.
        Assert.Equal("Налаштування", title.Text);
        // There are two toggles, and choosing the second must also turn the first off.
        Assert.Equal([false, true], screen.SceneObject.All<LanguageToggle>().Select(t => t.GetComponent<Toggle>()!.IsOn));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_developer_button_is_offered_only_when_the_run_asks_for_it_and_opens_the_developer_screen(bool offered)
    {
        // Set before the screen opens, because the button's presence is checked on the freshly
        // opened screen.
        DevToolAccess.enabled = offered;
        var screen = Open();
        var button = screen.SceneObject.GetComponentInChildren<DevToolButton>();
        Assert.Equal(offered, button is not null);
        if (button is null)
        {
            return;
        }

        Host.Press(Key.F12);

        Assert.NotNull(views.current!.GetComponent<DevToolScreen>());
        // Unlike settings, which leave the main screen active beneath them, the developer screen
        // hides the settings until Escape brings the same object back.
        Assert.False(screen.SceneObject.ActiveSelf);
        Host.Press(Key.Escape);
        Assert.Same(screen.SceneObject, views.current);
        Assert.True(screen.SceneObject.ActiveSelf);
    }
}
