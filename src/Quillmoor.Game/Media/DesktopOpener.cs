using System.ComponentModel;
using System.Diagnostics;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Media;

/// <summary>
/// The desktop's opener program (xdg-open on Linux) started with the link as its one argument,
/// never through a shell, so no character of the link is interpreted.
/// </summary>
public sealed class DesktopOpener : IDesktopOpener
{
    private readonly string program;

    public DesktopOpener(string program)
    {
        this.program = program;
    }

    public bool Open(string url)
    {
        if (!WebLink.IsOpenable(url))
        {
            Log.Warning($"Refused to open '{url}': only http and https links are opened.");
            return false;
        }

        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open '{url}' with {program}: {e.Message}");
            return false;
        }
    }
}
