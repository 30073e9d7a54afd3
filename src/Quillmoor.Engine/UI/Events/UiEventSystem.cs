using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Turns the pointer into widget events once a frame, right after input. The pointer is the
/// first touch when there is one, otherwise the mouse with its left button. Each event goes to
/// the nearest handler on the object under the pointer or its ancestors; up, click and drag go
/// to the handlers found when the press went down. A press that moves beyond
/// <see cref="UiSystem.DragThreshold"/> becomes a drag and is no longer a click.
/// </summary>
internal sealed class UiEventSystem : IFrameSystem
{
    private readonly UiSystem ui;
    private readonly List<SceneObject> hovered = [];
    private readonly List<SceneObject> nextHovered = [];
    private bool wasHeld;
    private bool hasPosition;
    private SceneObject? upObject;
    private SceneObject? clickObject;
    private SceneObject? dragObject;

    public UiEventSystem(UiSystem ui)
    {
        this.ui = ui;
    }

    public PointerEventData Pointer { get; } = new();

    /// <summary>Set from a press that went down over the interface until the frame after its release.</summary>
    public bool PressCaptured { get; private set; }

    public void RunFrame(EngineHost host)
    {
        ui.UpdateLayout();
        var input = host.Input;
        Vector2 position;
        bool held;
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            position = touch.Position;
            held = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        else
        {
            position = input.MousePosition;
            held = input.GetMouseButton(0);
        }

        if (!Pointer.IsPressed)
        {
            PressCaptured = false;
        }

        Pointer.Delta = hasPosition ? position - Pointer.Position : Vector2.Zero;
        Pointer.Position = position;
        hasPosition = true;
        var target = ui.Raycast(position)?.SceneObject;
        Pointer.Hovered = target;
        UpdateHover(target);

        var pressed = held && !wasHeld;
        var released = !held && wasHeld;
        wasHeld = held;
        if (pressed)
        {
            Press(target);
        }
        else if (held && Pointer.IsPressed)
        {
            Move();
        }

        if (released && Pointer.IsPressed)
        {
            Release(target);
        }

        Scroll(target, input.MouseWheel);
    }

    /// <summary>The nearest object, from <paramref name="start"/> up, with an enabled component implementing <typeparamref name="T"/>.</summary>
    internal static SceneObject? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (Handles<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    /// <summary>The nearest enabled component of type <typeparamref name="T"/> on the object or an ancestor.</summary>
    internal static T? FindComponent<T>(SceneObject? start)
        where T : class
    {
        var owner = FindHandler<T>(start);
        return owner is null ? null : First<T>(owner);
    }

    private static bool Handles<T>(SceneObject obj)
        where T : class => First<T>(obj) is not null;

    private static T? First<T>(SceneObject obj)
        where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                return handler;
            }
        }

        return null;
    }

    /// <summary>Calls every enabled handler on the object, in component order.</summary>
    private void Execute<T>(SceneObject? obj, Action<T, PointerEventData> call)
        where T : class
    {
        if (obj is null || !obj.Exists)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, Pointer);
                }
                catch (Exception e)
                {
                    // The pointer's state must stay consistent whatever a handler does.
                    ListenerFailure.Report(e);
                }
            }
        }
    }

    private void Press(SceneObject? target)
    {
        Pointer.PressPosition = Pointer.Position;
        Pointer.IsPressed = true;
        Pointer.Dragging = false;
        Pointer.EligibleForClick = true;
        Pointer.UseDragThreshold = true;
        PressCaptured = target is not null;
        var down = FindHandler<IPointerDownHandler>(target);
        upObject = FindHandler<IPointerUpHandler>(target);
        clickObject = FindHandler<IPointerClickHandler>(target);
        dragObject = FindHandler<IDragHandler>(target);
        Pointer.PressedObject = down ?? clickObject;
        ui.SetSelected(FindComponent<Selectable>(target));
        Execute<IPointerDownHandler>(down, static (h, d) => h.OnPointerDown(d));
        Execute<IInitializePotentialDragHandler>(dragObject, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move()
    {
        if (dragObject is null || Pointer.Delta == Vector2.Zero)
        {
            return;
        }

        if (!Pointer.Dragging)
        {
            var travel = Vector2.Distance(Pointer.Position, Pointer.PressPosition);
            if (Pointer.UseDragThreshold && travel < ui.DragThreshold)
            {
                return;
            }

            Pointer.Dragging = true;
            Pointer.EligibleForClick = false;
            Execute<IBeginDragHandler>(dragObject, static (h, d) => h.OnBeginDrag(d));
        }

        Execute<IDragHandler>(dragObject, static (h, d) => h.OnDrag(d));
    }

    private void Release(SceneObject? target)
    {
        Execute<IPointerUpHandler>(upObject, static (h, d) => h.OnPointerUp(d));
        if (Pointer.EligibleForClick && clickObject is not null && FindHandler<IPointerClickHandler>(target) == clickObject)
        {
            Execute<IPointerClickHandler>(clickObject, static (h, d) => h.OnPointerClick(d));
        }

        if (Pointer.Dragging)
        {
            Execute<IEndDragHandler>(dragObject, static (h, d) => h.OnEndDrag(d));
        }

        Pointer.IsPressed = false;
        Pointer.Dragging = false;
        Pointer.PressedObject = null;
        upObject = null;
        clickObject = null;
        dragObject = null;
    }

    private void Scroll(SceneObject? target, float wheel)
    {
        if (wheel != 0)
        {
            Pointer.ScrollDelta = new Vector2(0, wheel);
            Execute<IScrollHandler>(FindHandler<IScrollHandler>(target), static (h, d) => h.OnScroll(d));
            Pointer.ScrollDelta = Vector2.Zero;
        }
    }

    /// <summary>Exits objects the pointer left (deepest first), then enters the ones it reached.</summary>
    private void UpdateHover(SceneObject? target)
    {
        nextHovered.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            nextHovered.Add(t.SceneObject);
        }

        foreach (var obj in hovered)
        {
            if (obj.Exists && !nextHovered.Contains(obj))
            {
                Execute<IPointerExitHandler>(obj, static (h, d) => h.OnPointerExit(d));
            }
        }

        for (var i = nextHovered.Count - 1; i >= 0; i--)
        {
            if (!hovered.Contains(nextHovered[i]))
            {
                Execute<IPointerEnterHandler>(nextHovered[i], static (h, d) => h.OnPointerEnter(d));
            }
        }

        hovered.Clear();
        hovered.AddRange(nextHovered);
    }
}
