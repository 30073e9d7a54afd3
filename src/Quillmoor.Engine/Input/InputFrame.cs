using System.Numerics;

namespace Quillmoor.Engine.Input;

/// <summary>
/// What the devices report for the next frame; the window backend or a test writes it, and
/// the engine reads it at the start of the next step. Held state persists until changed;
/// touches, wheel, motion and typed text are per frame and cleared once read.
/// </summary>
public sealed class InputFrame
{
    internal readonly bool[] MouseButtons = new bool[3];
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;
    internal readonly bool[] Keys = new bool[KeyCount];
    internal readonly bool[] KeyPresses = new bool[KeyCount];
    internal readonly List<Touch> Touches = [];

    /// <summary>Pixels, origin bottom-left, y up.</summary>
    public Vector2 MousePosition { get; set; }

    public float MouseWheel { get; set; }

    /// <summary>Raw horizontal mouse motion this frame, in pixels.</summary>
    public float MouseDeltaX { get; set; }

    public string TypedText { get; set; } = string.Empty;

    public bool CloseRequested { get; set; }

    public void SetMouseButton(int button, bool held) => MouseButtons[button] = held;

    public void SetKey(Key key, bool held) => Keys[(int)key] = held;

    /// <summary>
    /// The key went down since the last frame. A tap pressed and released between two frames
    /// leaves no held state behind, so without this it would never be seen.
    /// </summary>
    public void PressKey(Key key) => KeyPresses[(int)key] = true;

    public void AddTouch(Touch touch) => Touches.Add(touch);

    internal void ClearPerFrame()
    {
        Touches.Clear();
        Array.Clear(KeyPresses);
        MouseWheel = 0;
        MouseDeltaX = 0;
        TypedText = string.Empty;
    }
}
