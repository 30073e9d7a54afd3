using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;

namespace Quillmoor.Tests.UI;

/// <summary>What a player does on the menu screens: press a point of a widget, press a key, type.</summary>
internal static class MenuInput
{
    /// <summary>Presses and releases the mouse at a fraction of the widget's width, halfway up.</summary>
    public static void ClickAt(this EngineHost host, Component widget, float fraction)
    {
        host.UI.UpdateLayout();
        var rect = widget.GetComponent<RectTransform>()!.ScreenRect;
        host.Input.Next.MousePosition = new Vector2(rect.X + (rect.Width * fraction), rect.Center.Y);
        host.Input.Next.SetMouseButton(0, true);
        host.Step(1f / 60f);
        host.Input.Next.SetMouseButton(0, false);
        host.Step(1f / 60f);
    }

    public static List<T> All<T>(this SceneObject root)
        where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found);
        return found;
    }

    public static void Press(this EngineHost host, Key key)
    {
        host.Input.Next.SetKey(key, true);
        host.Step(1f / 60f);
        host.Input.Next.SetKey(key, false);
        host.Step(1f / 60f);
    }

    /// <summary>Clicks the input to give it the keyboard, then types <paramref name="text"/>.</summary>
    public static void Type(this EngineHost host, InputField input, string text)
    {
        host.Click(input);
        host.Input.Next.TypedText = text;
        host.Step(1f / 60f);
    }
}
