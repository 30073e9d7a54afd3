using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Buttons;

/// <summary>A key that presses the push button on the same object while the button can be pressed.</summary>
public sealed class ButtonHotkey : Component
{
    public Key hotKey { get; set; } = Key.Escape;

    protected override void OnUpdate()
    {
        if (Host.Input.GetKeyDown(hotKey) && GetComponent<Button>() is { } button && button.IsInteractable())
        {
            button.OnClick.Invoke();
        }
    }
}
