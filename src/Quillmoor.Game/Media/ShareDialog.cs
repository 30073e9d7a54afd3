using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Views;

namespace Quillmoor.Media;

/// <summary>
/// The desktop's share sheet: the post's text, a copy button and a button that opens the link;
/// for a shared file, its path, a copy button and a button that opens its folder.
/// </summary>
public sealed class ShareDialog : ViewBehaviour
{
    private IDesktopOpener? opener;

    public Label? textLabel { get; set; }

    public Button? copyButton { get; set; }

    public Button? openButton { get; set; }

    public SceneObject? copiedMark { get; set; }

    public string text { get; private set; } = string.Empty;

    public string? link { get; private set; }

    /// <summary>The folder of the shared file; null for a text post.</summary>
    public string? folder { get; private set; }

    public void Init(string postText, string? shareLink, IDesktopOpener desktopOpener)
    {
        Show(postText, desktopOpener);
        link = shareLink;
        folder = null;
        if (openButton is not null)
        {
            openButton.Interactable = WebLink.IsOpenable(shareLink);
        }
    }

    /// <summary>Shares the file at <paramref name="path"/>: its path to copy and its folder to open.</summary>
    public void InitFile(string path, IDesktopOpener desktopOpener)
    {
        Show(path, desktopOpener);
        link = null;
        folder = Path.GetDirectoryName(path);
        if (openButton is not null)
        {
            openButton.Interactable = Directory.Exists(folder);
        }
    }

    public void Copy()
    {
        Host.UI.Clipboard.SetText(text);
        copiedMark?.SetActive(true);
    }

    /// <summary>Opens the link of a post, or the folder of a file.</summary>
    public void Open()
    {
        if (folder is not null)
        {
            opener?.OpenFolder(folder);
        }
        else if (link is not null)
        {
            opener?.Open(link);
        }
    }

    private void Show(string shown, IDesktopOpener desktopOpener)
    {
        text = shown;
        opener = desktopOpener;
        if (textLabel is not null)
        {
            textLabel.Text = shown;
        }

        copiedMark?.SetActive(false);
    }
}
