/*
 * Checks that ButtonAudio sends its clip to the shared SFXController when its button is clicked. A
 * frame runs before the click so the component can connect to the button, and the player must
 * still be silent then.
 */
using Quillmoor.Audio;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.UI;

namespace Quillmoor.Tests.Audio;

public sealed class ButtonAudioTests : GameTestBase
{
    [Fact]
    public void A_click_plays_the_button_sound_through_the_sound_player()
    {
        var sfx = DependencyManager.Require<SFXController>();
        var obj = Host.CreateObject("Button");
        var button = obj.AddComponent<Button>();
        obj.AddComponent<ButtonAudio>(a => a.audioClip = Host.Resources.Load<AudioClip>(GameSounds.CLICK_PATH));
        Host.Step(Frame);
        Assert.False(sfx.audioSource!.IsPlaying);

        button.OnClick.Invoke();

        Assert.True(sfx.audioSource.IsPlaying);
    }
}
