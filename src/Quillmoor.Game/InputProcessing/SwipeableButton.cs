using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.InputProcessing;

/// <summary>A widget that turns a press-and-release into one of four swipe events, by the larger axis of travel.</summary>
public sealed class SwipeableButton : Component, IPointerUpHandler
{
    public UiEvent swipeRight { get; } = new();

    public UiEvent swipeLeft { get; } = new();

    public UiEvent swipeUp { get; } = new();

    public UiEvent swipeDown { get; } = new();

    public void OnPointerUp(PointerEventData eventData)
    {
        OnSwiped(new Vector3(eventData.PressPosition, 0f), new Vector3(eventData.Position, 0f));
    }

    public void OnSwiped(Vector3 startPosition, Vector3 endPosition) => CheckDirection(endPosition - startPosition);

    /// <summary>Ties go to the vertical axis; no travel at all counts as down.</summary>
    public void CheckDirection(Vector3 dragVector)
    {
        var v = dragVector == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(dragVector);
        if (MathF.Abs(v.X) > MathF.Abs(v.Y))
        {
            (v.X > 0 ? swipeRight : swipeLeft).Invoke();
        }
        else
        {
            (v.Y > 0 ? swipeUp : swipeDown).Invoke();
        }
    }
}
