using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.UI;
using Quillmoor.UI.Building;

namespace Quillmoor.Media;

/// <summary>
/// The short on-screen message: a rounded label near the bottom of the screen, above every
/// view, that fades in, stays and fades out. Its canvas lives under the owner's object, so a
/// message outlives a scene change; it is built on the first message.
/// </summary>
public sealed class Toast(Transform parent, MediaSettings settings)
{
    /// <summary>Canvases of views sort at 0 and the card tray at 20; the message is drawn above both.</summary>
    public const int SORT_ORDER = 100;

    private ToastView? view;

    /// <summary>The message shown last, or null before the first.</summary>
    public string? lastMessage { get; private set; }

    public void Show(string message)
    {
        lastMessage = message;
        (view ??= Build()).Show(message);
    }

    private ToastView Build()
    {
        var host = parent.SceneObject.Host;
        var kit = new UiKit(host);
        var theme = kit.Theme;
        var root = host.CreateObject("Toast", parent);
        var rect = kit.Fill(root);
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>(c => c.SortOrder = SORT_ORDER);
        root.AddComponent<ScreenScaleAdjustor>();
        var group = root.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var height = theme.BodySize * 2.6f;
        var panel = kit.Element("Message", rect.Transform);
        panel.Place(new Vector2(0.5f, 0f), new Vector2(settings.ToastWidth, height), new Vector2(0, settings.ToastY));
        panel.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = theme.Text.WithAlpha(0.9f);
            i.CornerRadius = height / 2;
            i.RaycastTarget = false;
        });
        var text = kit.Element("Text", panel.Transform);
        text.Stretch(theme.Padding, 0, theme.Padding, 0);
        var label = text.SceneObject.AddComponent<Label>(l =>
        {
            l.FontSize = theme.SmallSize;
            l.Color = theme.TextOnDark;
            l.BestFit = true;
            l.MinFontSize = theme.SmallSize * 0.6f;
            l.RaycastTarget = false;
        });
        return root.AddComponent<ToastView>(v =>
        {
            v.label = label;
            v.group = group;
            v.seconds = settings.ToastSeconds;
            v.fadeSeconds = settings.ToastFadeSeconds;
        });
    }
}
