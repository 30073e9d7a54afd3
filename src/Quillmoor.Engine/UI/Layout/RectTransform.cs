using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>
/// The rectangle of a user-interface object, placed in its parent's rectangle by anchors
/// (fractions of the parent), a pivot (fraction of its own size), a size beyond the anchored
/// span and a position of the pivot from the anchors. Units are canvas units: pixels of the
/// canvas scaler's reference resolution. The transform's local scale scales the rectangle and
/// everything under it about the pivot (pop and press animations); rotation is not applied to
/// user-interface objects. The computed rectangles are refreshed by every layout pass.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 anchoredPosition;
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetLayoutInput(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetLayoutInput(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => SetLayoutInput(ref pivot, value);
    }

    /// <summary>Size added to the span between the anchors; the plain size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetLayoutInput(ref sizeDelta, value);
    }

    /// <summary>Position of the pivot from the anchor point the pivot selects between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => SetSubtreeInput(ref anchoredPosition, value);
    }

    /// <summary>Distance of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>Distance of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>Computed rectangle in canvas units, before the local scales of this object and its ancestors.</summary>
    public Rect Rect { get; internal set; }

    /// <summary>Computed rectangle on the screen in pixels (origin bottom-left, y up), all scales applied.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Screen pixels per canvas unit at this object, including every local scale above it.</summary>
    public Vector2 PixelScale { get; internal set; } = Vector2.One;

    /// <summary>Set when a layout group placed this object in the latest pass; its own anchors were ignored then.</summary>
    public bool IsDrivenByLayout => DrivenPass == LayoutPassNumber && DrivenPass != 0;

    internal int DrivenPass { get; set; }

    /// <summary>The anchored position the latest pass used, to know where the object is before the next pass.</summary>
    internal Vector2 LaidOutPosition { get; set; }

    internal int LayoutPassNumber { get; set; }

    internal Rect DrivenRect { get; set; }

    /// <summary>What the latest pass handed this object, to lay its subtree out again alone.</summary>
    internal UiLayoutPass.SubtreeVisit LastVisit { get; set; }

    /// <summary>Set while this subtree waits to be laid out again before the next draw or hit test.</summary>
    internal bool RelayoutQueued { get; set; }

    /// <summary>Fills the parent with the given inner margins (left, bottom) and (right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }

    /// <summary>Anchors both corners and the pivot to one point of the parent, with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>Converts a screen point to canvas units relative to this rectangle's lower-left corner.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        (screenPoint - ScreenRect.Min) / new Vector2(
            PixelScale.X == 0 ? 1 : PixelScale.X,
            PixelScale.Y == 0 ? 1 : PixelScale.Y);

    /// <summary>Rectangle of this object placed in <paramref name="parent"/> by its anchors.</summary>
    internal Rect Resolve(Rect parent)
    {
        var minPoint = parent.Min + (parent.Size * AnchorMin);
        var maxPoint = parent.Min + (parent.Size * AnchorMax);
        var span = maxPoint - minPoint;
        var size = span + SizeDelta;
        var pivotPoint = minPoint + (span * Pivot) + AnchoredPosition;
        var min = pivotPoint - (size * Pivot);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
