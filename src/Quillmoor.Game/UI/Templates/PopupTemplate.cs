/*
 * Builds the template for a message popup, generic in the view component so that popups with
 * different behaviour share one layout. The factory runs against a root object: it adds the view
 * and a canvas group, lays the scrim first and the card after it, and attaches the pop-in last,
 * because that needs the card as its target.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Building;
using Quillmoor.UI.Buttons;
using Quillmoor.UI.Motion;
using Quillmoor.UI.Views;

namespace Quillmoor.UI.Templates;

/// <summary>A popup over the current screen: a dimmed backdrop and a card with a title, a message and an OK button that closes it.</summary>
public static class PopupTemplate
{
    public static ObjectTemplate Create<TView>(string name, string titleKey, string bodyKey)
        where TView : ViewBehaviour, new() => new(name, root =>
    {
        var kit = new UiKit(root.Host);
        var theme = kit.Theme;
        var rect = kit.Fill(root);
        root.AddComponent<TView>();
        root.AddComponent<CanvasGroup>();
        kit.Scrim(rect.Transform);

        var size = new Vector2(880, 700);
        // The card is an element of its own, as large as the panel inside it, so the pop-in has
        // one target that carries panel, texts and button but not the scrim.
        var card = kit.Element("Card", rect.Transform);
        card.Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        var panel = kit.Panel(card.Transform, size, Vector2.Zero);
        var top = new Vector2(0.5f, 1);
        kit.PlacedText(panel.Transform, titleKey, theme.HeadingSize, theme.Text, top, new Vector2(0, -theme.Padding), 784, bold: true);
        var body = kit.PlacedText(panel.Transform, bodyKey, theme.BodySize, theme.TextMuted, top, new Vector2(0, -210), 784);
        // Five times the body size in height: a BodySize of 40 gives a box of 784 by 200.
        body.RectTransform.SizeDelta = new Vector2(784, theme.BodySize * 5);

        var ok = kit.PrimaryButton(panel.Transform, "common.ok");
        ok.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(520, theme.ButtonHeight), new Vector2(0, theme.Padding));
        ok.SceneObject.AddComponent<CloseParentViewButton>();

        root.AddComponent<PopIn>(p =>
        {
            p.target = card.Transform;
            p.fromScale = theme.PopupScaleFrom;
            p.scaleSeconds = theme.PopupScaleSeconds;
            p.fadeSeconds = theme.PopupFadeSeconds;
        });
    });
}
