/*
 * Lays out the parts that game popups have in common and keeps the kit, panel and layout so that a
 * template can go on adding to the same card. Build is the way to get an instance, as the
 * constructor is private. Templates call it first, then add their own content through Text, which
 * measures down from the card's top, and Button, which measures up from its bottom.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Building;
using Quillmoor.UI.Motion;

namespace Quillmoor.UI.Views;

/// <summary>The frame every game popup shares: a dimmed backdrop, a card that pops in, and its title.</summary>
public sealed class GamePopupFrame
{
    private GamePopupFrame(UiKit kit, RectTransform panel, GameScreenLayout layout)
    {
        Kit = kit;
        Panel = panel;
        Layout = layout;
    }

    public UiKit Kit { get; }

    public RectTransform Panel { get; }

    public GameScreenLayout Layout { get; }

    /// <summary>
    /// The caller picks its height from the loaded layout, so popups differ in height but share one
    /// width. A layout that is not registered stops the build with an exception.
    /// </summary>
    public static GamePopupFrame Build(SceneObject root, string titleKey, Func<GameScreenLayout, float> height)
    {
        var kit = new UiKit(root.Host);
        var theme = kit.Theme;
        var layout = root.Host.Resources.Load<GameScreenLayout>(GameScreenLayout.RESOURCE_PATH)
            ?? throw new InvalidOperationException("The game screen layout is not registered.");
        var rect = kit.Fill(root);
        root.AddComponent<CanvasGroup>();
        kit.Scrim(rect.Transform);
        var size = new Vector2(layout.PopupWidth, height(layout));
        // The card is an element of its own beside the scrim, so that PopIn can target it alone
        // and leave the backdrop out of the scaling.
        var card = kit.Element("Card", rect.Transform);
        card.Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        var panel = kit.Panel(card.Transform, size, Vector2.Zero);
        Localized.Text(kit.PlacedText(panel.Transform, titleKey, theme.HeadingSize, theme.Text, new Vector2(0.5f, 1), new Vector2(0, -theme.Padding), layout.PopupWidth - (2 * theme.Padding), bold: true));
        root.AddComponent<PopIn>(p =>
        {
            p.target = card.Transform;
            p.fromScale = theme.PopupScaleFrom;
            p.scaleSeconds = theme.PopupScaleSeconds;
            p.fadeSeconds = theme.PopupFadeSeconds;
        });
        return new GamePopupFrame(kit, panel, layout);
    }

    /// <summary>A text at <paramref name="y"/> from the card's top, as wide as the card allows.</summary>
    public Label Text(string key, float size, Engine.Rendering.Color color, float y, bool bold = false) =>
        Kit.PlacedText(Panel.Transform, key, size, color, new Vector2(0.5f, 1), new Vector2(0, y), Layout.PopupWidth - (2 * Kit.Theme.Padding), bold);

    /// <summary>A button of the card at <paramref name="y"/> from its bottom, calling <paramref name="click"/> when given.</summary>
    public Button Button(string key, bool primary, float y, Action? click = null)
    {
        var button = primary ? Kit.PrimaryButton(Panel.Transform, key) : Kit.SecondaryButton(Panel.Transform, key);
        Localized.Text(button.GetComponentInChildren<Label>()!);
        // Four paddings are taken off the width, so a centred button keeps two on each side, where
        // texts keep one.
        button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(Layout.PopupWidth - (4 * Kit.Theme.Padding), Kit.Theme.ButtonHeight), new Vector2(0, y));
        // Without a click action the caller gives the returned button its behaviour, for example
        // by adding a component to its object.
        if (click is not null)
        {
            button.OnClick.AddListener(click);
        }

        return button;
    }
}
