using System.Numerics;

namespace Quillmoor.Engine.Input;

/// <summary>
/// Turns the left mouse button into a single touch: press is Began, moving while held is
/// Moved (Stationary when still), release is Ended. Used by the window when no touch screen
/// reports touches, and by tests that script a finger.
/// </summary>
public sealed class MouseTouchEmulator
{
    private bool down;
    private Vector2 last;

    /// <summary>Reports this frame's finger into <paramref name="frame"/> from the mouse state.</summary>
    public void Report(InputFrame frame, Vector2 position, bool held)
    {
        frame.MousePosition = position;
        frame.SetMouseButton(0, held);
        if (held && !down)
        {
            frame.AddTouch(new Touch(0, position, Vector2.Zero, TouchPhase.Began));
        }
        else if (held)
        {
            var delta = position - last;
            frame.AddTouch(new Touch(0, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        else if (down)
        {
            frame.AddTouch(new Touch(0, position, position - last, TouchPhase.Ended));
        }

        down = held;
        last = position;
    }
}
