namespace Quillmoor.Media;

/// <summary>Opens a web link with the desktop's own handler (the user's browser), or a folder in its file manager.</summary>
public interface IDesktopOpener
{
    /// <summary>Opens <paramref name="url"/>; false, with nothing started, when it is not an http or https link or the opener failed.</summary>
    bool Open(string url);

    /// <summary>Opens an existing folder in the desktop's file manager; false when it is not a folder or the opener failed.</summary>
    bool OpenFolder(string folder);
}
