using Quillmoor.Engine.Core;
using Raylib_cs;

namespace Quillmoor.Engine.Raylib.Window;

/// <summary>
/// The native window and its GL context: opens it, keeps <see cref="EngineHost.Screen"/> at the
/// window's size and toggles full screen on F11. Only one can be open per process.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private readonly EngineHost host;
    private bool open;

    private RaylibWindow(EngineHost host)
    {
        this.host = host;
        open = true;
    }

    public int Width => RL.GetScreenWidth();

    public int Height => RL.GetScreenHeight();

    /// <summary>Opens the window; throws <see cref="InvalidOperationException"/> when there is no display to open it on.</summary>
    public static RaylibWindow Open(WindowSettings settings, EngineHost host)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (settings.Antialiasing)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        RL.SetConfigFlags(flags);
        using (Connect())
        {
            RL.InitWindow(settings.Width, settings.Height, settings.Title);
        }

        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("The game window could not be opened (no display or no OpenGL 3.3).");
        }

        RL.SetWindowMinSize(settings.MinWidth, settings.MinHeight);

        // Escape is a game key (back), not raylib's quit key; only the close button quits.
        RL.SetExitKey(KeyboardKey.Null);
        host.UI.Clipboard = new RaylibClipboard();
        var window = new RaylibWindow(host);
        if (settings.FullScreen)
        {
            window.ToggleFullScreen();
        }

        window.SyncScreen();
        return window;
    }

    /// <summary>Runs once a frame before the step: full-screen key and size changes.</summary>
    public void Update()
    {
        if (RL.IsKeyPressed(KeyboardKey.F11))
        {
            ToggleFullScreen();
        }

        SyncScreen();
        var target = host.Time.TargetFrameRate;
        RL.SetTargetFPS(target > 0 ? target : 0);
    }

    private static IDisposable? Connect()
    {
        try
        {
            return DisplayProbe.Connect();
        }
        catch (InvalidOperationException e)
        {
            throw new InvalidOperationException("The game window could not be opened: " + e.Message, e);
        }
    }

    public void Dispose()
    {
        if (open)
        {
            open = false;
            RL.CloseWindow();
        }
    }

    // Borderless full screen keeps the desktop's video mode, so switching is instant and safe.
    private void ToggleFullScreen()
    {
        RL.ToggleBorderlessWindowed();
        host.Screen.FullScreen = RL.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    private void SyncScreen()
    {
        var w = RL.GetScreenWidth();
        var h = RL.GetScreenHeight();
        if (w > 0 && h > 0)
        {
            host.Screen.SetSize(w, h);
        }
    }
}
