/*
 * Keeps a number between two bounds and mirrors it in the anchors of a fill and a handle. Presses
 * and drags go through Follow, which turns the pointer's place on the track into a fraction that
 * NormalizedValue maps to a value. Assignments to the value or a bound end in Set, which clamps,
 * rounds if asked, redraws through ShowValue and only then notifies.
 */
using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging
/// anywhere along its track: the rectangle of the handle's parent, else the fill's parent, else
/// the slider's own. It moves the fill's far anchor and the handle's anchors to the value.
/// Dragging follows the pointer from the first pixel (no drag threshold).
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue;
    private float maxValue = 1;
    private float value;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Fits the current value to the new bound without raising OnValueChanged, even if the
            // value moves.
            Set(this.value, notify: false);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: false);
        }
    }

    public bool WholeNumbers { get; set; }

    public SliderDirection Direction { get; set; }

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so an empty range reads as 0.
        get => maxValue == minValue ? 0 : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + ((maxValue - minValue) * Math.Clamp(value, 0f, 1f));
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Assigning a rectangle or the direction redraws nothing by itself, so enabling applies
        // what was set up before.
        ShowValue();
    }

    private void Follow(PointerEventData eventData)
    {
        var track = HandleRect?.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
            ?? FillRect?.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
            ?? GetComponent<RectTransform>();
        if (!IsInteractable() || track is null || track.ScreenRect.Width <= 0 || track.ScreenRect.Height <= 0)
        {
            return;
        }

        // On a track starting at x = 100 and 200 wide, a pointer at 150 gives 0.25, or 0.75 when
        // the direction is right to left.
        var local = (eventData.Position - track.ScreenRect.Min) / track.ScreenRect.Size;
        var t = Math.Clamp(Vertical ? local.Y : local.X, 0f, 1f);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float newValue, bool notify)
    {
        // The bounds are set one at a time and may be crossed in between; Math.Clamp throws when
        // its minimum exceeds its maximum, so they are sorted first.
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, low, high);
        if (WholeNumbers)
        {
            // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
            newValue = MathF.Round(newValue);
        }

        var changed = newValue != value;
        value = newValue;
        // Runs even for an unchanged value, because a new bound alone moves the fraction: 5 is
        // halfway in 0..10 but a quarter in 0..20.
        ShowValue();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowValue()
    {
        var n = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
            {
                // A reversed fill grows from the far end: at 0.75 it spans 0.25 to 1, and the
                // handle sits at 0.25.
                min[axis] = 1 - n;
            }
            else
            {
                max[axis] = n;
            }

            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }

        if (HandleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // Equal anchors pin the handle to one point along the track, while across it the
            // anchors still span the full 0..1.
            min[axis] = max[axis] = Reversed ? 1 - n : n;
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }
}
