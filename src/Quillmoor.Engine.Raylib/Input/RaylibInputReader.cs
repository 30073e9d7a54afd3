using System.Numerics;
using System.Text;
using Quillmoor.Engine.Input;
using Raylib_cs;

namespace Quillmoor.Engine.Raylib.Input;

/// <summary>
/// Copies what raylib polled into the engine's next input frame. On the desktop GLFW reports a
/// touch screen as mouse events, so the left button (or a finger) is the single touch through
/// <see cref="MouseTouchEmulator"/>. Positions turn from raylib's top-left origin into the
/// engine's bottom-left one.
/// </summary>
public sealed class RaylibInputReader
{
    private readonly MouseTouchEmulator emulator = new();
    private readonly StringBuilder typed = new();

    public void Read(InputFrame next, int screenHeight)
    {
        var mouse = RL.GetMousePosition();
        var position = new Vector2(mouse.X, screenHeight - mouse.Y);
        emulator.Report(next, position, RL.IsMouseButtonDown(MouseButton.Left));
        next.SetMouseButton(1, RL.IsMouseButtonDown(MouseButton.Right));
        next.SetMouseButton(2, RL.IsMouseButtonDown(MouseButton.Middle));
        next.MouseWheel += RL.GetMouseWheelMove();
        next.MouseDeltaX += RL.GetMouseDelta().X;

        var map = KeyMap.ToRaylib;
        for (var k = 1; k < map.Length; k++)
        {
            next.SetKey((Key)k, RL.IsKeyDown(map[k]));
        }

        // Held state misses a key pressed and released within one poll (a quick tap on a slow
        // frame, or synthetic input); raylib's press queue still has it.
        for (var code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            if (KeyMap.FromRaylib(code) is var key and not Key.None)
            {
                next.PressKey(key);
            }
        }

        ReadTypedText(next);
        if (RL.WindowShouldClose())
        {
            next.CloseRequested = true;
        }
    }

    private void ReadTypedText(InputFrame next)
    {
        typed.Clear();
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            typed.Append(char.ConvertFromUtf32(c));
        }

        // Only a frame with typing builds a string, so idle frames allocate nothing.
        if (typed.Length > 0)
        {
            next.TypedText += typed.ToString();
        }
    }
}
