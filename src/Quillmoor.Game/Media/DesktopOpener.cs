using System.ComponentModel;
using System.Diagnostics;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Media;

/// <summary>
/// The desktop's opener program (xdg-open on Linux) started with the link or folder as its one argument,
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

        return Run(url);
    }

    public bool OpenFolder(string folder)
    {
        if (!Path.IsPathFullyQualified(folder) || !Directory.Exists(folder))
        {
            Log.Warning($"Refused to open '{folder}': it is not an existing folder.");
            return false;
        }

        return Run(folder);
    }

    private bool Run(string argument)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open '{argument}' with {program}: {e.Message}");
            return false;
        }
    }
}
