using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;

namespace Quillmoor.Audio;

/// <summary>The object templates of the music and sound players, wired to the mixer's two exposed volume groups.</summary>
public static class AudioTemplates
{
    public const string MUSIC_GROUP = "Music";
    public const string SOUNDS_GROUP = "Sounds";

    public static ObjectTemplate MusicController() => new(nameof(Audio.MusicController), root =>
    {
        var mixer = EnsureMixer(root.Host);
        var source = root.AddComponent<AudioSource>(s =>
        {
            s.Clip = root.Host.Resources.Load<AudioClip>(GameSounds.MUSIC_PATH);
            s.Loop = true;
            s.OutputAudioMixerGroup = mixer.FindGroup(MUSIC_GROUP);
        });
        root.AddComponent<MusicController>(m =>
        {
            m.musicAudioSource = source;
            m.mixer = mixer;
        });
    });

    public static ObjectTemplate SFXController() => new(nameof(Audio.SFXController), root =>
    {
        var mixer = EnsureMixer(root.Host);
        root.AddComponent<AudioSource>(s => s.OutputAudioMixerGroup = mixer.FindGroup(SOUNDS_GROUP));
        root.AddComponent<SFXController>();
    });

    /// <summary>The engine's mixer with a music and a sounds group, each with its volume exposed; made once.</summary>
    public static AudioMixer EnsureMixer(EngineHost host)
    {
        var mixer = host.Audio.Mixer;
        if (mixer.FindGroup(MUSIC_GROUP) is null)
        {
            mixer.ExposeParameter(Audio.MusicController.MUSIC_VOLUME_KEY, mixer.AddGroup(MUSIC_GROUP));
        }

        if (mixer.FindGroup(SOUNDS_GROUP) is null)
        {
            mixer.ExposeParameter(Audio.MusicController.SOUNDS_VOLUME_KEY, mixer.AddGroup(SOUNDS_GROUP));
        }

        return mixer;
    }
}
