using Quillmoor.Engine.Core;
using Quillmoor.Engine.Raylib.Audio;
using Quillmoor.Engine.Raylib.Capture;
using Quillmoor.Engine.Raylib.Drawing;
using Quillmoor.Engine.Raylib.Input;
using Quillmoor.Engine.Time;

namespace Quillmoor.Engine.Raylib.Window;

/// <summary>
/// Drives <see cref="EngineHost.Step"/> in real time: window and input, one step, sound, then drawing,
/// until the window closes or the requested number of frames has run.
/// </summary>
public sealed class WindowLoop(EngineHost host, IClock clock, RaylibWindow window, FrameRenderer renderer, RaylibAudioDevice? audio)
{
    /// <summary>A stall (a dragged window, a debugger) must not fast-forward the game.</summary>
    private const double MaxFrameSeconds = 0.1;

    private readonly RaylibInputReader input = new();

    /// <summary>Runs frames; returns the process exit code (0, or 1 when the screenshot failed).</summary>
    public int Run(int? frames = null, string? screenshotPath = null)
    {
        var last = clock.NowSeconds - (1.0 / Math.Max(host.Time.TargetFrameRate, 1));
        for (var frame = 1; frames is null || frame <= frames; frame++)
        {
            window.Update();
            input.Read(host.Input.Next, window.Height);
            var now = clock.NowSeconds;
            host.Step((float)Math.Clamp(now - last, 0, MaxFrameSeconds));
            last = now;
            audio?.Pump(host.Audio);

            RL.BeginDrawing();
            renderer.Draw(host);
            var saved = frame != frames || screenshotPath is null || ScreenCapture.SaveWindow(screenshotPath);
            RL.EndDrawing();
            if (!saved)
            {
                return 1;
            }

            if (host.Input.CloseRequested)
            {
                break;
            }
        }

        return 0;
    }
}
