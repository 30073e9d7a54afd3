using System.Numerics;

namespace Quillmoor.Engine.Input;

/// <summary>
/// Input as game code reads it during a frame: held state, and what went down or up since the
/// previous frame. Devices write into <see cref="Next"/>; it becomes current at the next step.
/// </summary>
public sealed class InputState
{
    private readonly bool[] mouseHeld = new bool[3];
    private readonly bool[] mousePrevious = new bool[3];
    private readonly bool[] keysHeld = new bool[InputFrame.KeyCount];
    private readonly bool[] keysPrevious = new bool[InputFrame.KeyCount];
    private readonly bool[] keysDown = new bool[InputFrame.KeyCount];
    private readonly List<Touch> touches = [];

    public InputFrame Next { get; } = new();

    public Vector2 MousePosition { get; private set; }

    public float MouseWheel { get; private set; }

    public float MouseDeltaX { get; private set; }

    public string TypedText { get; private set; } = string.Empty;

    /// <summary>The window's close button was pressed this frame.</summary>
    public bool CloseRequested { get; private set; }

    public int TouchCount => touches.Count;

    public IReadOnlyList<Touch> Touches => touches;

    public Touch GetTouch(int index) => touches[index];

    public bool GetMouseButton(int button) => mouseHeld[button];

    public bool GetMouseButtonDown(int button) => mouseHeld[button] && !mousePrevious[button];

    public bool GetMouseButtonUp(int button) => !mouseHeld[button] && mousePrevious[button];

    public bool GetKey(Key key) => keysHeld[(int)key];

    public bool GetKeyDown(Key key) => keysDown[(int)key];

    public bool GetKeyUp(Key key) => !keysHeld[(int)key] && keysPrevious[(int)key];

    /// <summary>Makes the device report current; run at the start of every frame.</summary>
    internal void BeginFrame()
    {
        for (var i = 0; i < mouseHeld.Length; i++)
        {
            mousePrevious[i] = mouseHeld[i];
            mouseHeld[i] = Next.MouseButtons[i];
        }

        // A press this frame holds the key for at least this frame, so a tap reads as down
        // now and up on the next frame; a release and press again between frames is a new press.
        for (var i = 0; i < keysHeld.Length; i++)
        {
            var pressed = Next.KeyPresses[i];
            keysPrevious[i] = keysHeld[i];
            keysHeld[i] = Next.Keys[i] || pressed;
            keysDown[i] = pressed || (keysHeld[i] && !keysPrevious[i]);
        }

        touches.Clear();
        for (var i = 0; i < Next.Touches.Count; i++)
        {
            touches.Add(Next.Touches[i]);
        }

        MousePosition = Next.MousePosition;
        MouseWheel = Next.MouseWheel;
        MouseDeltaX = Next.MouseDeltaX;
        TypedText = Next.TypedText;
        CloseRequested = Next.CloseRequested;
        Next.CloseRequested = false;
        Next.ClearPerFrame();
    }
}
