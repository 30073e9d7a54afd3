using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Buttons;

/// <summary>A keyboard key that clicks the button on the same object while the button is shown and interactable.</summary>
public sealed class HotkeyButton : Component
{
    private Button? button;

    public Key hotKey { get; set; }

    protected override void OnStart() => button = GetComponent<Button>();

    protected override void OnUpdate()
    {
        if (button is not null && button.IsInteractable() && Host.Input.GetKeyDown(hotKey))
        {
            button.OnClick.Invoke();
        }
    }
}
