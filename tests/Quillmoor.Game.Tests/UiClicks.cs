using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.Tests;

/// <summary>Presses and releases the mouse over a widget, one frame each, as a player would.</summary>
internal static class UiClicks
{
    public static void Click(this EngineHost host, Component widget)
    {
        host.UI.UpdateLayout();
        var centre = widget.GetComponent<RectTransform>()!.ScreenRect.Center;
        host.Input.Next.MousePosition = centre;
        host.Input.Next.SetMouseButton(0, true);
        host.Step(1f / 60f);
        host.Input.Next.SetMouseButton(0, false);
        host.Step(1f / 60f);
    }
}
