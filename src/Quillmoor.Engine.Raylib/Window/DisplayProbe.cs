using System.Runtime.InteropServices;

namespace Quillmoor.Engine.Raylib.Window;

/// <summary>
/// Says whether a window can open at all. raylib's X11 build crashes the process when GLFW finds
/// no display, so the window asks the X server first, and keeps that connection open while the
/// window is made: an X server whose last client leaves resets, and refuses connections
/// meanwhile, so letting go between the question and the window would invite that very crash.
/// </summary>
public static partial class DisplayProbe
{
    // Xlib is not thread-safe until told otherwise, so the cached answer is asked once, by one thread.
    private static readonly Lazy<string?> Answer = new(AskOnce, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Null when a display answered when first asked in this process; otherwise why no window can open.</summary>
    public static string? WhyNoDisplay() => Answer.Value;

    /// <summary>
    /// Connects to the display now. Returns the open connection (null off Linux, where there is
    /// nothing to ask) for the caller to dispose once its window exists, or throws
    /// <see cref="InvalidOperationException"/> saying why no window can open.
    /// </summary>
    public static IDisposable? Connect()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            throw new InvalidOperationException("no display: DISPLAY is not set (run under a desktop session or xvfb-run, or use --headless)");
        }

        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            throw new InvalidOperationException("no display: libX11 is not installed");
        }

        return display == IntPtr.Zero
            ? throw new InvalidOperationException($"no display: the X server at DISPLAY={name} does not answer")
            : new Connection(display);
    }

    private static string? AskOnce()
    {
        try
        {
            Connect()?.Dispose();
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr display = display;

        public void Dispose()
        {
            if (display != IntPtr.Zero)
            {
                _ = XCloseDisplay(display);
                display = IntPtr.Zero;
            }
        }
    }
}
