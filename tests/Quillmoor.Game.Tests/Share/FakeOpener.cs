using Quillmoor.Media;

namespace Quillmoor.Game.Tests.Share;

/// <summary>An opener that records what it was asked to open and, like the desktop one, refuses anything but web links and existing folders.</summary>
internal sealed class FakeOpener : IDesktopOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        if (!WebLink.IsOpenable(url))
        {
            return false;
        }

        Opened.Add(url);
        return true;
    }

    public bool OpenFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return false;
        }

        Opened.Add(folder);
        return true;
    }
}
