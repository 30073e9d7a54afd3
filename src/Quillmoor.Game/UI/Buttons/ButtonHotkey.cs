using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Buttons;

/// <summary>A key that presses the push button on the same object while the button can be pressed.</summary>
public sealed class ButtonHotkey : Component
{
    private int enabledFrame = -1;

    public Key hotKey { get; set; } = Key.Escape;

    protected override void OnEnable() => enabledFrame = Time.FrameCount;

    protected override void OnUpdate()
    {
        // A view revealed by this very key press (the one above it just closed) must not take the press as its own.
        if (Time.FrameCount == enabledFrame || !Host.Input.GetKeyDown(hotKey))
        {
            return;
        }

        if (GetComponent<Button>() is { } button && button.IsInteractable())
        {
            button.OnClick.Invoke();
        }
    }
}
