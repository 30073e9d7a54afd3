using Quillmoor.Engine.UI;
using Quillmoor.LocalizationManagement;
using Quillmoor.UI.Building;

namespace Quillmoor.UI.Views;

/// <summary>Hands a fixed text of a screen to the player's language; texts the screens fill in themselves stay as they are.</summary>
public static class Localized
{
    public static Label Text(Label label)
    {
        var key = label.GetComponent<TextKey>()?.key ?? string.Empty;
        label.SceneObject.AddComponent<LocalizedLabel>(l => l.key = key);
        return label;
    }

    public static Button Button(Button button)
    {
        Text(button.GetComponentInChildren<Label>(includeInactive: true)!);
        return button;
    }
}
