using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Walks every root canvas top-down: places each rectangle in its parent's, lets layout groups
/// and fitters size their objects, and records the graphics in draw order with the clip,
/// fade and blocking their ancestors impose. It allocates nothing once its lists have grown.
/// A subtree that was only moved, scaled or faded since can be laid out again alone: what it
/// was handed and where its graphics sit among the entries are kept from the latest pass.
/// </summary>
internal sealed class UiLayoutPass
{
    private readonly List<Canvas> roots = [];
    private int pass;

    // Where the next graphic entry goes: the end in a full pass, inside the subtree's span in a partial one.
    private int cursor;

    /// <summary>Graphics of the latest pass, first drawn first.</summary>
    public List<GraphicEntry> Entries { get; } = [];

    public void Run(IReadOnlyList<Canvas> canvases, int screenWidth, int screenHeight)
    {
        pass++;
        Entries.Clear();
        cursor = 0;
        CollectRoots(canvases);
        var screen = new Rect(0, 0, screenWidth, screenHeight);
        foreach (var canvas in roots)
        {
            var rect = canvas.Fit(screenWidth, screenHeight);
            var scale = new Vector2(canvas.ScaleFactor);
            var state = new NodeState(Vector2.Zero, scale, screen, 1, true, canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay);
            if (canvas.SceneObject.UiParts.Rect is { } rt)
            {
                Store(rt, rect, in state);
            }

            VisitContents(canvas.SceneObject, rect, in state);
        }
    }

    /// <summary>Whether the latest pass visited <paramref name="rt"/> below a canvas, so its subtree can be laid out alone.</summary>
    public bool CanRelayout(RectTransform rt) => pass != 0 && rt.LastVisit.Pass == pass;

    /// <summary>
    /// Lays out the subtree of <paramref name="rt"/> again in place, as the latest pass handed it;
    /// false when its graphics no longer fill their old span, so a full pass must follow.
    /// </summary>
    public bool Relayout(RectTransform rt)
    {
        var visit = rt.LastVisit;
        var parentState = visit.ParentState;
        cursor = visit.FirstEntry;
        Visit(rt.SceneObject, visit.ParentRect, in parentState);
        return cursor == visit.EndEntry;
    }

    private void CollectRoots(IReadOnlyList<Canvas> canvases)
    {
        roots.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsActiveAndEnabled && c.IsRootCanvas)
            {
                // Insertion keeps equal sort orders in creation order.
                var at = roots.Count;
                while (at > 0 && Later(roots[at - 1], c))
                {
                    at--;
                }

                roots.Insert(at, c);
            }
        }
    }

    private static bool Later(Canvas a, Canvas b) =>
        a.SortOrder > b.SortOrder || (a.SortOrder == b.SortOrder && a.RegistrationOrder > b.RegistrationOrder);

    private void Visit(SceneObject obj, Rect parentRect, in NodeState parentState)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var parts = obj.UiParts;
        if (parts.Rect is not { } rt)
        {
            VisitContents(obj, parentRect, in parentState);
            return;
        }

        var firstEntry = cursor;
        var rect = rt.DrivenPass == pass ? rt.DrivenRect : rt.Resolve(parentRect);
        rect = Fit(parts, rt, rect);
        var pivotPoint = rect.Min + (rect.Size * rt.Pivot);
        var scale = obj.Transform.LocalScale;
        var k = new Vector2(scale.X, scale.Y);
        var state = parentState with
        {
            Offset = parentState.Offset + (parentState.Scale * pivotPoint * (Vector2.One - k)),
            Scale = parentState.Scale * k,
        };
        Store(rt, rect, in state);
        VisitContents(obj, rect, in state);
        rt.LastVisit = new SubtreeVisit(pass, parentRect, parentState, firstEntry, cursor);
    }

    private void VisitContents(SceneObject obj, Rect rect, in NodeState inherited)
    {
        var state = inherited;
        var screenRect = ToScreen(rect, in state);
        var parts = obj.UiParts;
        var modifiers = parts.Modifiers;
        for (var i = 0; i < modifiers.Count; i++)
        {
            switch (modifiers[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    state = state with { Alpha = state.Alpha * group.Alpha, Blocks = state.Blocks && group.BlocksRaycasts };
                    break;
                case RectMask { IsActiveAndEnabled: true }:
                    state = state with { Clip = state.Clip.Intersect(screenRect) };
                    break;
            }
        }

        var graphics = parts.Graphics;
        for (var i = 0; i < graphics.Count; i++)
        {
            if (graphics[i] is { IsActiveAndEnabled: true } graphic)
            {
                Emit(new GraphicEntry(graphic, screenRect, state.Scale, state.Clip, state.Alpha, state.Blocks, state.Overlay));
            }
        }

        if (parts.Layout is { IsActiveAndEnabled: true } layout)
        {
            layout.Arrange(rect, pass);
        }

        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.GetChild(i).SceneObject, rect, in state);
        }
    }

    private void Emit(in GraphicEntry entry)
    {
        if (cursor < Entries.Count)
        {
            Entries[cursor] = entry;
        }
        else
        {
            Entries.Add(entry);
        }

        cursor++;
    }

    private static Rect Fit(UiParts parts, RectTransform rt, Rect rect)
    {
        if (parts.Fitter is not { IsActiveAndEnabled: true } fitter
            || (fitter.HorizontalFit == FitMode.Unconstrained && fitter.VerticalFit == FitMode.Unconstrained)
            || parts.SizeSource is not { } source)
        {
            return rect;
        }

        var preferred = source.GetPreferredSize(rect);
        var size = new Vector2(
            fitter.HorizontalFit == FitMode.PreferredSize ? preferred.X : rect.Width,
            fitter.VerticalFit == FitMode.PreferredSize ? preferred.Y : rect.Height);
        var pivotPoint = rect.Min + (rect.Size * rt.Pivot);
        var min = pivotPoint - (size * rt.Pivot);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private void Store(RectTransform rt, Rect rect, in NodeState state)
    {
        rt.Rect = rect;
        rt.ScreenRect = ToScreen(rect, in state);
        rt.PixelScale = state.Scale;
        rt.LayoutPassNumber = pass;
        rt.LaidOutPosition = rt.AnchoredPosition;
    }

    private static Rect ToScreen(Rect rect, in NodeState state)
    {
        var min = state.Offset + (state.Scale * rect.Min);
        return new Rect(min.X, min.Y, rect.Width * state.Scale.X, rect.Height * state.Scale.Y);
    }

    /// <summary>Canvas units to pixels (screen = offset + scale × point), and what the ancestors impose.</summary>
    internal readonly record struct NodeState(Vector2 Offset, Vector2 Scale, Rect Clip, float Alpha, bool Blocks, bool Overlay);

    /// <summary>One visit of an object in pass <see cref="Pass"/>: its parent's rectangle and state, and the span of entries its subtree filled.</summary>
    internal readonly record struct SubtreeVisit(int Pass, Rect ParentRect, NodeState ParentState, int FirstEntry, int EndEntry);
}
