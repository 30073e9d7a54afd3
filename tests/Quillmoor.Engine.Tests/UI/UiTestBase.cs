using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

/// <summary>A host with one 1080x1920 canvas on a 540x960 screen (scale 0.5) and a scripted mouse.</summary>
public abstract class UiTestBase : EngineTestBase
{
    protected UiTestBase()
    {
        Canvas = Host.UI.CreateCanvas("Canvas");
    }

    protected Canvas Canvas { get; }

    /// <summary>A fixed-size element with its lower-left corner at (x, y) in canvas units.</summary>
    protected RectTransform Element(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var rt = Host.UI.CreateElement(name, parent ?? Canvas.Transform);
        rt.Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y));
        return rt;
    }

    protected T Widget<T>(string name, float x, float y, float width, float height, Transform? parent = null)
        where T : Component, new()
    {
        var rt = Element(name, x, y, width, height, parent);
        rt.SceneObject.AddComponent<Image>();
        return rt.SceneObject.AddComponent<T>();
    }

    protected void MoveMouse(Vector2 screen, bool held)
    {
        Host.Input.Next.MousePosition = screen;
        Host.Input.Next.SetMouseButton(0, held);
        Host.Step(Frame);
    }

    protected void Click(Vector2 screen)
    {
        MoveMouse(screen, held: true);
        MoveMouse(screen, held: false);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases there.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        MoveMouse(from, held: true);
        for (var i = 1; i <= steps; i++)
        {
            MoveMouse(Vector2.Lerp(from, to, i / (float)steps), held: true);
        }

        MoveMouse(to, held: false);
    }
}
