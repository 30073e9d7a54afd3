/*
 * Builds the collection screen: a fixed top bar, and under it a masked viewport whose content is a
 * grid that grows downwards. No cards are made here; the CollectionScreen component receives the
 * grid as parent and a card template built from the same layout. Layout loads the shared measures,
 * while Title and BackButton place the parts of the bar from a text key and a bar height given by
 * the caller.
 */
using System.Numerics;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Building;
using Quillmoor.UI.Buttons;
using Quillmoor.UI.Views;
using UI.Views.CollectionScreen;
using TextAnchor = Quillmoor.Engine.Rendering.TextAnchor;

namespace Quillmoor.UI.Templates;

/// <summary>The collection: a title bar with the way back (Escape too) over a scrolling grid of cards.</summary>
public static class CollectionScreenTemplate
{
    public static ObjectTemplate Create() => new("CollectionScreen", root =>
    {
        var kit = new UiKit(root.Host);
        var theme = kit.Theme;
        var layout = Layout(root.Host);
        var rect = kit.Screen(root);
        var screen = root.AddComponent<CollectionScreen>();
        // Title returns a plain label, so the localizing is done here; BackButton localizes its
        // own.
        Localized.Text(Title(kit, rect, "Collection:Title", layout.TopBarHeight));
        BackButton(kit, rect, "Collection:Back", layout.TopBarHeight);

        var viewport = kit.Element("Viewport", rect.Transform);
        // The last margin is the top one: it keeps the scrolling area below the bar.
        viewport.Stretch(0, 0, 0, layout.TopBarHeight);
        // Transparent but hit, so a drag between two cards still scrolls.
        viewport.SceneObject.AddComponent<Image>(i => i.Color = Color.Clear);
        viewport.SceneObject.AddComponent<RectMask>();

        var cards = kit.Element("Cards", viewport.Transform);
        // Anchored across the top edge with the pivot at the top, the content takes the viewport's
        // width and extends downwards as its height grows.
        cards.AnchorMin = new Vector2(0, 1);
        cards.AnchorMax = new Vector2(1, 1);
        cards.Pivot = new Vector2(0.5f, 1);
        cards.SizeDelta = Vector2.Zero;
        cards.SceneObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(layout.CardWidth, layout.CardHeight);
            g.Spacing = new Vector2(layout.CardSpacing, layout.CardSpacing);
            g.Constraint = GridConstraint.FixedColumnCount;
            // The column count is fixed, so the columns have to fit the viewport: three cards of
            // 300 with gaps of 20 need 940 units.
            g.ConstraintCount = layout.Columns;
            g.ChildAlignment = TextAnchor.UpperCenter;
            g.Padding = new Padding(0, 0, theme.Grid, theme.Padding * 2);
        });
        // The content starts with no height of its own; this takes it from the rows of the grid,
        // which gives the scroll view something to scroll.
        cards.SceneObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        viewport.SceneObject.AddComponent<ScrollRect>(s => s.Content = cards);

        screen.cardsParent = cards.Transform;
        screen.cardTemplate = CollectionCardTemplate.Create(layout);
    });

    /// <summary>
    /// Fails at once with a clear message when the layout is missing, so callers never get null.
    /// </summary>
    public static CollectionLayout Layout(Engine.Core.EngineHost host) =>
        host.Resources.Load<CollectionLayout>(CollectionLayout.RESOURCE_PATH)
            ?? throw new InvalidOperationException("The collection layout is not registered.");

    /// <summary>A bold label centred in the top bar.</summary>
    public static Label Title(UiKit kit, RectTransform screen, string key, float height)
    {
        var theme = kit.Theme;
        // The offset centres a label 2.2 text sizes high in the bar: a bar of 160 and text of 50
        // give a box of 110, moved down by 25.
        var title = kit.PlacedText(screen.Transform, key, theme.HeadingSize, theme.Text, new Vector2(0.5f, 1), new Vector2(0, -(height - (theme.HeadingSize * 2.2f)) / 2), 560, bold: true);
        title.RaycastTarget = false;
        return title;
    }

    /// <summary>The back button at the left of the top bar: it closes the view, also on Escape.</summary>
    public static Button BackButton(UiKit kit, RectTransform screen, string key, float height)
    {
        var theme = kit.Theme;
        var back = kit.SecondaryButton(screen.Transform, key);
        Localized.Text(back.GetComponentInChildren<Label>()!);
        // Centred in the bar the same way: a bar of 160 and a button 80 high leave 40 above and
        // below.
        back.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(220, theme.ButtonHeight * 0.8f), new Vector2(theme.Padding, -(height - (theme.ButtonHeight * 0.8f)) / 2));
        back.SceneObject.AddComponent<CloseParentViewButton>();
        back.SceneObject.AddComponent<HotkeyButton>(h => h.hotKey = Key.Escape);
        return back;
    }
}
