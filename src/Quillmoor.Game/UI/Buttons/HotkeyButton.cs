using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Buttons;

/// <summary>A keyboard key that clicks the button on the same object while the button is shown and interactable and its view is on top.</summary>
public sealed class HotkeyButton : Component
{
    private Button? button;

    public Key hotKey { get; set; }

    protected override void OnStart() => button = GetComponent<Button>();

    protected override void OnUpdate()
    {
        if (button is not null && TopViewKey.Pressed(this, hotKey) && button.IsInteractable())
        {
            button.OnClick.Invoke();
        }
    }
}
