using Quillmoor.Engine.Input;

namespace Quillmoor.SceneManagement;

/// <summary>A scene button that a keyboard key presses too, while the button can be pressed.</summary>
public sealed class LoadSceneHotkeyButton : LoadSceneButton
{
    public Key hotKey { get; set; }

    protected override void OnUpdate()
    {
        if (hotKey != Key.None && Host.Input.GetKeyDown(hotKey) && button?.IsInteractable() != false)
        {
            LoadScene();
        }
    }
}
