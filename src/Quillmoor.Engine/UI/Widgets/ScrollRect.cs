using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (by default its own rectangle) by
/// dragging or with the mouse wheel, along the enabled axes. Movement is clamped: the content
/// never leaves a gap at either end, and content smaller than the viewport stays at its top
/// (or left). There is no inertia, so a list stops where the finger lets go. Put a
/// <see cref="RectMask"/> on the viewport to clip the content, and a transparent picture on it
/// so drags between items reach the scroll view.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120;

    public bool IsDragging { get; private set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0..1 on each axis: (0, 1) shows the content's left and top ends.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryBounds(out var content, out var view))
            {
                return new Vector2(0, 1);
            }

            return new Vector2(
                Fraction(view.X - content.X, content.Width - view.Width, whenShort: 0),
                Fraction(view.Y - content.Y, content.Height - view.Height, whenShort: 1));
        }

        set
        {
            if (!TryBounds(out var content, out var view))
            {
                return;
            }

            var target = new Vector2(
                view.X - (Math.Clamp(value.X, 0f, 1f) * MathF.Max(0, content.Width - view.Width)),
                view.Y - (Math.Clamp(value.Y, 0f, 1f) * MathF.Max(0, content.Height - view.Height)));
            MoveBy(new Vector2(Horizontal ? target.X - content.X : 0, Vertical ? target.Y - content.Y : 0));
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => IsDragging = true;

    public void OnDrag(PointerEventData eventData) =>
        MoveBy(new Vector2(Horizontal ? eventData.Delta.X : 0, Vertical ? eventData.Delta.Y : 0));

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>Turning the wheel away from the user shows what lies above (or, scrolling sideways only, to the left).</summary>
    public void OnScroll(PointerEventData eventData)
    {
        var pixels = eventData.ScrollDelta.Y * ScrollSensitivity * PixelScale().Y;
        MoveBy(Vertical ? new Vector2(0, -pixels) : new Vector2(pixels, 0));
    }

    /// <summary>Content that shrank or grew since the last frame is put back within bounds.</summary>
    protected override void OnLateUpdate() => MoveBy(Vector2.Zero);

    protected override void OnDisable() => IsDragging = false;

    private static float Fraction(float offset, float range, float whenShort) => range <= 0 ? whenShort : Math.Clamp(offset / range, 0f, 1f);

    /// <summary>Moves the content by screen pixels, clamped, and reports a change.</summary>
    private void MoveBy(Vector2 pixels)
    {
        if (Content is null || !TryBounds(out var content, out var view))
        {
            return;
        }

        var shifted = content with { X = content.X + pixels.X, Y = content.Y + pixels.Y };
        var corrected = new Vector2(
            Horizontal ? Clamp(shifted.X, shifted.Width, view.X, view.Width, leadingLow: true) - content.X : 0,
            Vertical ? Clamp(shifted.Y, shifted.Height, view.Y, view.Height, leadingLow: false) - content.Y : 0);
        if (corrected == Vector2.Zero)
        {
            return;
        }

        Content.AnchoredPosition += corrected / PixelScale();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// Keeps a span inside the view: a longer span may not leave a gap at either end, a shorter
    /// one sits at the leading end (left when <paramref name="leadingLow"/>, otherwise top).
    /// </summary>
    private static float Clamp(float start, float length, float viewStart, float viewLength, bool leadingLow)
    {
        if (length <= viewLength)
        {
            return leadingLow ? viewStart : viewStart + viewLength - length;
        }

        return Math.Clamp(start, viewStart + viewLength - length, viewStart);
    }

    private Vector2 PixelScale()
    {
        var parent = Content?.Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        var scale = parent?.PixelScale ?? Vector2.One;
        return new Vector2(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y);
    }

    /// <summary>The content's and the viewport's screen rectangles as they stand now, moves since the last layout included.</summary>
    private bool TryBounds(out Rect content, out Rect view)
    {
        var viewport = Viewport ?? GetComponent<RectTransform>();
        content = default;
        view = default;
        if (Content is null || viewport is null || Content.LayoutPassNumber == 0)
        {
            return false;
        }

        var moved = (Content.AnchoredPosition - Content.LaidOutPosition) * PixelScale();
        content = Content.ScreenRect with { X = Content.ScreenRect.X + moved.X, Y = Content.ScreenRect.Y + moved.Y };
        view = viewport.ScreenRect;
        return true;
    }
}
