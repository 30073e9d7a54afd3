using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Views;

namespace Quillmoor.Media;

/// <summary>The desktop's share sheet: the post's text, a copy button and a button that opens the link.</summary>
public sealed class ShareDialog : ViewBehaviour
{
    private IDesktopOpener? opener;

    public Label? textLabel { get; set; }

    public Button? copyButton { get; set; }

    public Button? openButton { get; set; }

    public SceneObject? copiedMark { get; set; }

    public string text { get; private set; } = string.Empty;

    public string? link { get; private set; }

    public void Init(string postText, string? shareLink, IDesktopOpener desktopOpener)
    {
        text = postText;
        link = shareLink;
        opener = desktopOpener;
        if (textLabel is not null)
        {
            textLabel.Text = postText;
        }

        if (openButton is not null)
        {
            openButton.Interactable = WebLink.IsOpenable(shareLink);
        }

        copiedMark?.SetActive(false);
    }

    public void Copy()
    {
        Host.UI.Clipboard.SetText(text);
        copiedMark?.SetActive(true);
    }

    public void OpenLink()
    {
        if (link is not null)
        {
            opener?.Open(link);
        }
    }
}
