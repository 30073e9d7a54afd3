using Quillmoor.Engine.Input;
using Quillmoor.UI.Buttons;

namespace Quillmoor.SceneManagement;

/// <summary>A scene button that a keyboard key presses too, while the button can be pressed and its view is on top.</summary>
public sealed class LoadSceneHotkeyButton : LoadSceneButton
{
    public Key hotKey { get; set; }

    protected override void OnUpdate()
    {
        if (TopViewKey.Pressed(this, hotKey) && button?.IsInteractable() != false)
        {
            LoadScene();
        }
    }
}
