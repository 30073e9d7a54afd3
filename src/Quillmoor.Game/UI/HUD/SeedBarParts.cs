using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.Seeds;
using Quillmoor.UI.Building;

namespace Quillmoor.UI.Views;

/// <summary>
/// Builds the seed bar under the top bar, left of the combo badge: a track the day's points
/// fill, and the marker templates the bar places along it.
/// </summary>
public static class SeedBarParts
{
    public static SeedsSlider Create(UiKit kit, GameScreenLayout layout, RectTransform screen)
    {
        var theme = kit.Theme;
        var big = layout.BigSeedSize;
        // Leaves room for the combo badge on the right and half a big marker past the bar's end.
        var width = 1080f - (5 * layout.HudMargin) - layout.ComboSize - big;
        var rect = kit.Element("SeedsSlider", screen.Transform);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = new Vector2(width, layout.SeedBarHeight);
        rect.AnchoredPosition = new Vector2(2 * layout.HudMargin, -(layout.HudHeight + layout.HudMargin + (big / 2)));
        Rounded(rect, layout.SeedBarHeight, layout.TimerTrackColor).RaycastTarget = false;

        var fill = kit.Element("Fill", rect.Transform);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0, 1);
        fill.OffsetMin = fill.OffsetMax = Vector2.Zero;
        Rounded(fill, layout.SeedBarHeight, theme.Primary).RaycastTarget = false;

        var slider = rect.SceneObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            s.Interactable = false;
        });
        var markers = kit.Element("Seeds", rect.Transform);
        markers.Stretch();
        return rect.SceneObject.AddComponent<SeedsSlider>(s =>
        {
            s.slider = slider;
            s.seedsParent = markers;
            s.smallSeedTemplate = Marker("SmallSeed", layout.SeedSize, layout, theme.Accents);
            s.bigSeedTemplate = Marker("BigSeed", big, layout, theme.Accents);
        });
    }

    /// <summary>A marker centred on its point of the bar: the outline, the filled seed over it, and the look that fills and pops it.</summary>
    private static ObjectTemplate Marker(string name, float size, GameScreenLayout layout, IReadOnlyList<Color> colors) => new(name, root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.SizeDelta = new Vector2(size, size);
        var empty = Picture(root, "Empty", size);
        var fill = Picture(root, "Fill", size);
        fill.SceneObject.SetActive(false);
        var animator = ParameterAnimator.Add(root, (Seed.SEED_FILL, Engine.Animation.AnimatorParameterType.Trigger), (Seed.SEED_SHOW, Engine.Animation.AnimatorParameterType.Trigger));
        root.AddComponent<SeedMarkerLook>(l =>
        {
            l.animator = animator;
            l.fill = fill;
            l.popSeconds = layout.SeedPopSeconds;
            l.popScale = layout.SeedPopScale;
        });
        root.AddComponent<Seed>(s =>
        {
            s.fillSeedImage = fill;
            s.emptySeedImage = empty;
            s.fallbackColors = colors;
        });
    });

    /// <summary>A round picture filling its marker, for the outline or the filled seed.</summary>
    internal static Image Picture(SceneObject root, string name, float size)
    {
        var rect = root.Host.UI.CreateElement(name, root.Transform);
        rect.Stretch();
        return rect.SceneObject.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.CornerRadius = size / 2;
            i.RaycastTarget = false;
        });
    }

    private static Image Rounded(RectTransform rect, float height, Color color) =>
        rect.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = height / 2;
        });
}
