using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;

namespace Quillmoor.Audio;

/// <summary>Plays short sounds for the whole game, silent while sounds are muted.</summary>
public sealed class SFXController : Component
{
    public AudioSource? audioSource { get; private set; }

    public SettingsPreferences? settingsPreferences { get; private set; }

    /// <summary>Plays the clip once; sounds may overlap.</summary>
    public void Play(AudioClip? sfx)
    {
        settingsPreferences ??= DependencyManager.Require<SettingsPreferences>();
        if (sfx is null || settingsPreferences.SoundsMute)
        {
            return;
        }

        audioSource?.PlayOneShot(sfx);
    }

    protected override void OnCreate()
    {
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnStart()
    {
        settingsPreferences ??= DependencyManager.Require<SettingsPreferences>();
    }
}
