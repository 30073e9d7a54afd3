namespace Quillmoor.Media;

/// <summary>Opens a web link with the desktop's own handler (the user's browser).</summary>
public interface IDesktopOpener
{
    /// <summary>Opens <paramref name="url"/>; false, with nothing started, when it is not an http or https link or the opener failed.</summary>
    bool Open(string url);
}
