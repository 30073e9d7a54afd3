/*
 * Builds the object tree of one collection card and hands the parts that differ from card to card
 * to the CollectionCard component on its root. The build callback in Create lays out the root,
 * then the picture with its overlays, then the info strip, taking the shared pieces from
 * CollectionParts and the dark overlay from LockedBand. Sizes come from the collection layout and
 * the theme, so several offsets repeat the same factors and have to change together. No Zumi's
 * data is filled in here.
 */
using System.Numerics;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Building;
using Quillmoor.UI.Motion;
using Quillmoor.UI.Views;
using UI.Views.CollectionScreen;
using TextAnchor = Quillmoor.Engine.Rendering.TextAnchor;

namespace Quillmoor.UI.Templates;

/// <summary>
/// One card of the collection on its class colour: the card picture with the legendary pill and
/// the locked band over it, then a white strip with the name, number, class, skill and today's seeds.
/// </summary>
public static class CollectionCardTemplate
{
    private static readonly Vector2 Top = new(0.5f, 1);

    public static ObjectTemplate Create(CollectionLayout layout) => new("CollectionCard", root =>
    {
        var kit = new UiKit(root.Host);
        var theme = kit.Theme;
        var rect = kit.Fill(root);
        rect.SizeDelta = new Vector2(layout.CardWidth, layout.CardHeight);
        // Half a grid unit is the margin round the picture and the strip, and also the gap between
        // them.
        var inset = theme.Grid / 2;
        var card = root.AddComponent<CollectionCard>();
        card.backgroundImage = root.AddComponent<Image>(i => i.CornerRadius = theme.PanelRadius);
        var button = root.AddComponent<Button>();
        root.AddComponent<PressScale>(p => p.pressedScale = theme.PressScale);
        button.OnClick.AddListener(card.OnTap);

        var pictureSize = new Vector2(layout.CardWidth - (2 * inset), layout.PictureHeight);
        var picture = kit.Element("Picture", rect.Transform);
        picture.Place(Top, pictureSize, new Vector2(0, -inset));
        card.image = picture.SceneObject.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            // The graphics on the card ignore hits so that a tap reaches the background image and
            // the button on the root.
            i.RaycastTarget = false;
        });
        card.legendaryIcon = CollectionParts.LegendaryPill(kit, layout, picture.Transform, new Vector2(170, 44), Top, new Vector2(0, -theme.Grid));
        card.lockedZumiUI = [LockedBand(kit, layout, picture, pictureSize)];

        // What is left after the picture and three insets: above it, below it and under the strip.
        // With a card of 400, a picture of 250 and insets of 10 the strip is 120 high.
        var infoHeight = layout.CardHeight - layout.PictureHeight - (3 * inset);
        var info = kit.Element("Info", rect.Transform);
        info.Place(new Vector2(0.5f, 0), new Vector2(pictureSize.X, infoHeight), new Vector2(0, inset));
        info.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = theme.Panel;
            // Smaller than the card's radius by the inset, so the inner corners run parallel to
            // the outer ones: 24 with an inset of 8 gives 16.
            i.CornerRadius = theme.PanelRadius - inset;
            i.RaycastTarget = false;
        });
        var name = kit.PlacedText(info.Transform, "Collection:Title", theme.SmallSize * 1.15f, theme.Text, Top, new Vector2(0, -inset / 2), pictureSize.X - (2 * inset), bold: true);
        // The height of 1.6 small text sizes is used again in the offset of the class row, which
        // starts where this label ends.
        name.RectTransform.SizeDelta = new Vector2(pictureSize.X - (2 * inset), theme.SmallSize * 1.6f);
        name.RaycastTarget = false;
        card.nameLabel = name;

        var rowHeight = layout.BadgeSize * 0.55f;
        var row = kit.Element("ClassRow", info.Transform);
        row.Place(Top, new Vector2(pictureSize.X - (2 * inset), rowHeight), new Vector2(0, -(inset / 2) - (theme.SmallSize * 1.6f)));
        var number = kit.Element("NumberHolder", row.Transform);
        number.Place(new Vector2(0, 0.5f), new Vector2(rowHeight, rowHeight), Vector2.Zero);
        card.numberLabel = CollectionParts.NumberBadge(kit, number.Transform, rowHeight, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var classRow = kit.Element("Class", row.Transform);
        // The side margins keep the class clear of the number on the left and the skill icon on
        // the right, each one row height wide.
        classRow.Stretch(rowHeight + (inset / 2), 0, rowHeight + (inset / 2), 0);
        (card.classIcon, card.classLabel) = CollectionParts.ClassRow(kit, classRow, rowHeight * 0.9f, theme.SmallSize * 0.8f);
        card.skillIcon = CollectionParts.Icon(kit, row.Transform, "SkillIcon", rowHeight, new Vector2(1, 0.5f), Vector2.Zero);

        var seeds = kit.Element("Seeds", info.Transform);
        // Room for exactly two rows of seeds: SeedsRow spaces them by a fifth of a seed, so two
        // rows take 2 + 0.2 seed sizes.
        seeds.Place(new Vector2(0.5f, 0), new Vector2(pictureSize.X - (2 * inset), layout.SeedSize * 2.2f), new Vector2(0, inset));
        card.seedsPanel = CollectionParts.SeedsRow(kit, seeds, layout.SeedSize, TextAnchor.UpperCenter);
    });

    /// <summary>A dark band over the lower part of the picture saying how to meet the Zumi.</summary>
    private static Engine.Core.SceneObject LockedBand(UiKit kit, CollectionLayout layout, RectTransform picture, Vector2 pictureSize)
    {
        var theme = kit.Theme;
        var height = theme.SmallSize * 4f;
        var band = kit.Element("Locked", picture.Transform);
        // Anchored to the bottom of the picture but raised by two grid units, so a strip of the
        // picture stays visible below the band.
        band.Place(new Vector2(0.5f, 0), new Vector2(pictureSize.X, height), new Vector2(0, theme.Grid * 2));
        band.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = layout.LockedTintColor;
            i.RaycastTarget = false;
        });
        var text = Localized.Text(kit.Text(band.Transform, "Collection:Locked", theme.SmallSize * 0.8f, theme.TextOnDark, height, bold: true));
        text.RectTransform.Stretch(theme.Grid / 2, 0, theme.Grid / 2, 0);
        text.RaycastTarget = false;
        return band.SceneObject;
    }
}
