using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.Seeds;
using Quillmoor.UI.Building;
using Quillmoor.UI.Views;
using TextAnchor = Quillmoor.Engine.Rendering.TextAnchor;

namespace Quillmoor.UI.Templates;

/// <summary>Pieces the collection card and the biography share: the number badge, the legendary pill, the class row and the seeds row.</summary>
public static class CollectionParts
{
    /// <summary>A dark round badge; returns the label the number goes into.</summary>
    public static Label NumberBadge(UiKit kit, Transform parent, float size, Vector2 anchor, Vector2 position)
    {
        var badge = kit.Element("Number", parent);
        badge.Place(anchor, new Vector2(size, size), position);
        Round(badge, kit.Theme.Text);
        var label = kit.Text(badge.Transform, "Collection:Number", size * 0.5f, kit.Theme.TextOnDark, size, bold: true);
        label.RectTransform.Stretch();
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>The gold "Legendary" pill.</summary>
    public static SceneObject LegendaryPill(UiKit kit, CollectionLayout layout, Transform parent, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var pill = kit.Element("Legendary", parent);
        pill.Place(anchor, size, position);
        pill.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = layout.LegendaryColor;
            i.CornerRadius = size.Y / 2;
            i.RaycastTarget = false;
        });
        var text = Localized.Text(kit.Text(pill.Transform, "Collection:Legendary", size.Y * 0.55f, kit.Theme.Text, size.Y, bold: true));
        text.RectTransform.Stretch();
        text.RaycastTarget = false;
        return pill.SceneObject;
    }

    /// <summary>A round class icon followed by the class name, filling <paramref name="row"/> from the left.</summary>
    public static (Image Icon, Label Name) ClassRow(UiKit kit, RectTransform row, float size, float textSize)
    {
        var icon = kit.Element("ClassIcon", row.Transform);
        icon.Place(new Vector2(0, 0.5f), new Vector2(size, size), Vector2.Zero);
        var image = Round(icon, Color.White);
        image.PreserveAspect = true;
        var name = kit.Text(row.Transform, "Classes:Air", textSize, kit.Theme.TextMuted, size);
        name.RectTransform.Stretch(size + (kit.Theme.Grid / 2), 0, 0, 0);
        name.Alignment = TextAnchor.MiddleLeft;
        name.RaycastTarget = false;
        return (image, name);
    }

    /// <summary>A round picture of <paramref name="size"/> placed in <paramref name="parent"/>.</summary>
    public static Image Icon(UiKit kit, Transform parent, string name, float size, Vector2 anchor, Vector2 position)
    {
        var rect = kit.Element(name, parent);
        rect.Place(anchor, new Vector2(size, size), position);
        var image = Round(rect, Color.White);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>The seeds panel over rows of plain seed markers, as many to a row as fit: a Zumi may earn over a dozen a day.</summary>
    public static SeedsPanel SeedsRow(UiKit kit, RectTransform row, float seedSize, TextAnchor alignment)
    {
        row.SceneObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(seedSize, seedSize);
            g.Spacing = new Vector2(seedSize / 5, seedSize / 5);
            g.ChildAlignment = alignment;
        });
        var colors = kit.Theme.Accents;
        return row.SceneObject.AddComponent<SeedsPanel>(p =>
        {
            p.seedsParent = row.Transform;
            p.seedTemplate = new ObjectTemplate("Seed", root =>
            {
                root.AddComponent<RectTransform>().SizeDelta = new Vector2(seedSize, seedSize);
                var empty = SeedBarParts.Picture(root, "Empty", seedSize);
                var fill = SeedBarParts.Picture(root, "Fill", seedSize);
                root.AddComponent<Seed>(s =>
                {
                    s.emptySeedImage = empty;
                    s.fillSeedImage = fill;
                    s.fallbackColors = colors;
                });
            });
        });
    }

    private static Image Round(RectTransform rect, Color color) =>
        rect.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = rect.SizeDelta.Y / 2;
            i.RaycastTarget = false;
        });
}
