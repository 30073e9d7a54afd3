/*
 * Finds the sound player and the button when created and passes each click to SFXController.Play,
 * which ignores a null clip and muted sounds.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.Audio;

/// <summary>Plays a click sound through the sound-effects player whenever its button is clicked.</summary>
public sealed class ButtonAudio : Component
{
    private Button? button;

    public AudioClip? audioClip { get; set; }

    public SFXController? sfxController { get; private set; }

    protected override void OnCreate()
    {
        // Looked up once, so if this yields null, clicks on this button stay silent.
        sfxController = DependencyManager.Get<SFXController>();
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);

    private void OnClick() => sfxController?.Play(audioClip);
}
