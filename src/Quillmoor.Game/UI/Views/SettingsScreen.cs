using Quillmoor.Audio;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Views;

/// <summary>
/// The settings view: music and sound volumes and mutes. Shown values are set before the
/// handlers are subscribed, so opening the view writes nothing.
/// </summary>
public sealed class SettingsScreen : ViewBehaviour
{
    public Slider? musicSlider { get; set; }

    public Slider? soundsSlider { get; set; }

    /// <summary>On means muted.</summary>
    public Toggle? musicToggle { get; set; }

    public Toggle? soundsToggle { get; set; }

    public MusicController? musicController { get; private set; }

    public SettingsPreferences? settingsPreferences { get; private set; }

    protected override void OnCreate()
    {
        musicController = DependencyManager.Require<MusicController>();
        settingsPreferences = DependencyManager.Require<SettingsPreferences>();
    }

    protected override void OnEnable()
    {
        var settings = settingsPreferences!;
        musicSlider?.SetValueWithoutNotify(settings.MusicVolume);
        soundsSlider?.SetValueWithoutNotify(settings.SoundsVolume);
        musicToggle?.SetIsOnWithoutNotify(settings.MusicMute);
        soundsToggle?.SetIsOnWithoutNotify(settings.SoundsMute);
        musicSlider?.OnValueChanged.AddListener(OnMusicVolume);
        soundsSlider?.OnValueChanged.AddListener(OnSoundsVolume);
        musicToggle?.OnValueChanged.AddListener(OnMusicMute);
        soundsToggle?.OnValueChanged.AddListener(OnSoundsMute);
    }

    protected override void OnDisable()
    {
        musicSlider?.OnValueChanged.RemoveListener(OnMusicVolume);
        soundsSlider?.OnValueChanged.RemoveListener(OnSoundsVolume);
        musicToggle?.OnValueChanged.RemoveListener(OnMusicMute);
        soundsToggle?.OnValueChanged.RemoveListener(OnSoundsMute);
    }

    private void OnMusicVolume(float value) => musicController!.SetMusicVolume(value);

    private void OnSoundsVolume(float value) => musicController!.SetSoundsVolume(value);

    /// <summary>Muting stores a volume of 0; the slider shows it at once rather than only when the view opens again.</summary>
    private void OnMusicMute(bool isOn)
    {
        musicController!.MuteMusic(isOn);
        musicSlider?.SetValueWithoutNotify(settingsPreferences!.MusicVolume);
    }

    private void OnSoundsMute(bool isOn)
    {
        musicController!.MuteSounds(isOn);
        soundsSlider?.SetValueWithoutNotify(settingsPreferences!.SoundsVolume);
    }
}
