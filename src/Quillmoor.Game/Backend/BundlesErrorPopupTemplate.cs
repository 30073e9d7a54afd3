/*
 * Builds the object tree of the download error popup in the callback handed to ObjectTemplate. The
 * root carries the view behaviours and a scrim, and a centred card above it holds the texts.
 * Localized builds its label through Plain and then attaches the translation key, while the
 * countdown label comes from Plain alone and is passed to BundlesErrorPopup, which writes the
 * seconds into it.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.LocalizationManagement;
using Quillmoor.UI.Building;
using Quillmoor.UI.Motion;
using Quillmoor.UI.Views;

namespace Quillmoor;

/// <summary>
/// The popup of a failed bundle download: what went wrong, in the current language, and the
/// seconds until the next attempt. It has no button; it closes itself when the attempt starts.
/// </summary>
public static class BundlesErrorPopupTemplate
{
    public const string RETRY_KEY = "Bundles:RetryIn";

    public static ObjectTemplate Create(string name, string titleKey, string messageKey) => new(name, root =>
    {
        var kit = new UiKit(root.Host);
        var theme = kit.Theme;
        var rect = kit.Fill(root);
        root.AddComponent<ViewBehaviour>();
        root.AddComponent<CanvasGroup>();
        kit.Scrim(rect.Transform);

        var size = new Vector2(880, 760);
        var card = kit.Element("Card", rect.Transform);
        card.Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        var panel = kit.Panel(card.Transform, size, Vector2.Zero);
        // Texts hang from the middle of the panel's top edge, so a more negative y lies lower.
        // Their width of 784 leaves 96 of the card's 880, or 48 on each side.
        var top = new Vector2(0.5f, 1);
        kit.PlacedText(panel.Transform, titleKey, theme.HeadingSize, theme.Text, top, new Vector2(0, -theme.Padding), 784, bold: true);
        Localized(kit, panel, messageKey, theme.BodySize, theme.TextMuted, new Vector2(0, -210), theme.BodySize * 4);
        Localized(kit, panel, RETRY_KEY, theme.BodySize, theme.TextMuted, new Vector2(0, -440), theme.BodySize * 2.2f);
        // No LocalizedLabel here: it would compete with BundlesErrorPopup for the text of this
        // label.
        var countdown = Plain(kit, panel, "Countdown", theme.HeadingSize * 1.6f, theme.Primary, new Vector2(0, -540), theme.HeadingSize * 3);
        root.AddComponent<BundlesErrorPopup>(p => p.countdownLabel = countdown);

        root.AddComponent<PopIn>(p =>
        {
            p.target = card.Transform;
            p.fromScale = theme.PopupScaleFrom;
            p.scaleSeconds = theme.PopupScaleSeconds;
            p.fadeSeconds = theme.PopupFadeSeconds;
        });
    });

    /// <summary>
    /// The key serves twice, as the element's name and as the lookup key of the label.
    /// </summary>
    private static void Localized(UiKit kit, RectTransform panel, string key, float size, Color color, Vector2 position, float height) =>
        Plain(kit, panel, key, size, color, position, height).SceneObject.AddComponent<LocalizedLabel>(l => l.key = key);

    private static Label Plain(UiKit kit, RectTransform panel, string name, float size, Color color, Vector2 position, float height)
    {
        var rect = kit.Element(name, panel.Transform);
        rect.Place(new Vector2(0.5f, 1), new Vector2(784, height), position);
        return rect.SceneObject.AddComponent<Label>(l =>
        {
            l.FontSize = size;
            l.Color = color;
            l.BestFit = true;
            // Best fit may shrink long translations to 60 percent of the wanted size, for example
            // from 40 to 24.
            l.MinFontSize = size * 0.6f;
        });
    }
}
