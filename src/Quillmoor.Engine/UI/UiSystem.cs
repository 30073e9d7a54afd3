using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.UI;

/// <summary>
/// The host's user interface: the canvases, the layout pass, the pointer, the focused widget,
/// font metrics and the clipboard. Layout runs when the pointer is read at the start of a frame
/// and again when the backend asks for the draw list, so changes made by game code during the
/// frame are drawn in the same frame. A pass runs only when something it reads has changed since
/// the last one (every such change invalidates the layout), since its result would be the same;
/// when the only changes moved, scaled or faded subtrees (animated widgets), just those are laid
/// out again.
/// </summary>
public sealed class UiSystem
{
    private readonly EngineHost host;
    private readonly List<Canvas> canvases = [];
    private readonly UiLayoutPass layout = new();

    // Room for every animated widget of a busy screen from the start, so a frame in which more of
    // them move than ever before does not grow the list.
    private readonly List<RectTransform> movedSubtrees = new(64);
    private IFontMetrics fontMetrics = new FixedWidthFontMetrics();
    private long nextCanvasOrder;
    private bool layoutValid;
    private int laidOutWidth;
    private int laidOutHeight;

    internal UiSystem(EngineHost host)
    {
        this.host = host;
        Events = new UiEventSystem(this);
    }

    /// <summary>Text sizes; the window backend installs the real fonts' metrics.</summary>
    public IFontMetrics FontMetrics
    {
        get => fontMetrics;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            fontMetrics = value;
            MetricsVersion++;
            layoutValid = false;
        }
    }

    /// <summary>The system clipboard; an in-memory one until the window backend installs the desktop's.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Pixels a press must travel before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The widget that took the latest press (a text input types only while selected).</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>The pointer as of the latest frame.</summary>
    public PointerEventData Pointer => Events.Pointer;

    /// <summary>
    /// True from a press that went down over a widget until the frame after its release, so 3D
    /// input can leave the whole gesture to the interface.
    /// </summary>
    public bool IsPointerCaptured => Events.PressCaptured;

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal int MetricsVersion { get; private set; }

    internal UiEventSystem Events { get; }

    /// <summary>Something the layout pass reads has changed, so the next pass must run.</summary>
    internal void InvalidateLayout() => layoutValid = false;

    /// <summary>
    /// Only the subtree of <paramref name="root"/> was moved, scaled or faded, so laying out that
    /// subtree again is enough; without a root, or one the latest pass did not reach, a full pass runs.
    /// </summary>
    internal void InvalidateSubtree(RectTransform? root)
    {
        if (!layoutValid)
        {
            return;
        }

        if (root is null || !layout.CanRelayout(root))
        {
            layoutValid = false;
        }
        else if (!root.RelayoutQueued)
        {
            root.RelayoutQueued = true;
            movedSubtrees.Add(root);
        }
    }

    /// <summary>Makes a root canvas scaled from the reference resolution.</summary>
    public Canvas CreateCanvas(string name, int sortOrder = 0)
    {
        var obj = host.CreateObject(name);
        obj.Layer = Layers.UI;
        obj.AddComponent<RectTransform>();
        obj.AddComponent<CanvasScaler>();
        return obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
    }

    /// <summary>Makes an empty user-interface object under <paramref name="parent"/>.</summary>
    public RectTransform CreateElement(string name, Transform parent)
    {
        var obj = host.CreateObject(name, parent);
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>Places every rectangle and collects the graphics in draw order, unless nothing changed since the last pass.</summary>
    public void UpdateLayout()
    {
        var width = host.Screen.Width;
        var height = host.Screen.Height;
        if (layoutValid && width == laidOutWidth && height == laidOutHeight && RelayoutMovedSubtrees())
        {
            return;
        }

        layout.Run(canvases, width, height);
        (laidOutWidth, laidOutHeight) = (width, height);

        // The pass itself sets the canvases' scale, which is its own output, not a new change.
        layoutValid = true;
        ForgetMovedSubtrees();
    }

    /// <summary>Lays out and fills <paramref name="list"/> with the overlay canvases, to draw over the 3D scene.</summary>
    public void BuildDrawList(UiDrawList list) => Build(list, overlay: true);

    /// <summary>Lays out and fills <paramref name="list"/> with the backdrop canvases, to draw before the 3D scene.</summary>
    public void BuildBackdropDrawList(UiDrawList list) => Build(list, overlay: false);

    /// <summary>The top-most graphic that catches the pointer at a screen point, as of the latest layout.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var entries = layout.Entries;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Overlay && e.BlocksRaycasts && e.Graphic.RaycastTarget && e.Graphic.IsActiveAndEnabled
                && e.Rect.Contains(screenPoint) && e.Clip.Contains(screenPoint))
            {
                return e.Graphic;
            }
        }

        return null;
    }

    /// <summary>Whether a widget covers this screen point; 3D input ignores points the interface covers.</summary>
    public bool IsPointerOverUI(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>
    /// A physics ray from <paramref name="camera"/> through a screen point, which a widget covering
    /// the point stops before it reaches the 3D scene.
    /// </summary>
    public bool RaycastWorld(Camera camera, Vector2 screenPoint, out RaycastHit hit, int layerMask = PhysicsWorld.DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(camera);
        hit = default;
        return !IsPointerOverUI(screenPoint)
            && host.Physics.Raycast(camera.ScreenPointToRay(screenPoint), out hit, float.PositiveInfinity, layerMask);
    }

    /// <summary>Whether a widget covers the pointer's current position.</summary>
    public bool IsPointerOverUI() => Pointer.Hovered is not null;

    /// <summary>Moves the focus; the widget losing it is told first.</summary>
    public void SetSelected(Selectable? selectable)
    {
        if (selectable == Selected)
        {
            return;
        }

        var previous = Selected;
        Selected = selectable;
        previous?.NotifyDeselected();
        selectable?.NotifySelected();
    }

    internal void Register(Canvas canvas)
    {
        canvas.RegistrationOrder = nextCanvasOrder++;
        canvases.Add(canvas);
        layoutValid = false;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        layoutValid = false;
    }

    /// <summary>Lays out each moved subtree in place; false when one no longer fits its old span.</summary>
    private bool RelayoutMovedSubtrees()
    {
        var fits = true;
        for (var i = 0; i < movedSubtrees.Count && fits; i++)
        {
            fits = layout.Relayout(movedSubtrees[i]);
        }

        ForgetMovedSubtrees();
        return fits;
    }

    private void ForgetMovedSubtrees()
    {
        foreach (var root in movedSubtrees)
        {
            root.RelayoutQueued = false;
        }

        movedSubtrees.Clear();
    }

    private void Build(UiDrawList list, bool overlay)
    {
        list.Clear();
        UpdateLayout();
        foreach (var entry in layout.Entries)
        {
            if (entry.Overlay == overlay && entry.Alpha > 0 && entry.Graphic.IsActiveAndEnabled)
            {
                entry.Graphic.Populate(list, entry);
            }
        }
    }
}
