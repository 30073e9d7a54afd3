using System.Runtime.InteropServices;

namespace Quillmoor.Engine.Raylib.Window;

/// <summary>
/// Says whether a window can open at all. raylib's X11 build crashes the process when GLFW finds
/// no display, so the window asks the X server first.
/// </summary>
public static partial class DisplayProbe
{
    // Xlib is not thread-safe until told otherwise, so the server is asked once, by one thread.
    private static readonly Lazy<string?> Answer = new(Ask, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Null when a display answers; otherwise why no window can open. Asked once per process.</summary>
    public static string? WhyNoDisplay() => Answer.Value;

    private static string? Ask()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return "no display: DISPLAY is not set (run under a desktop session or xvfb-run, or use --headless)";
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return $"no display: the X server at DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")} does not answer";
            }

            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "no display: libX11 is not installed";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
