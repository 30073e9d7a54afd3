using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Building;
using Quillmoor.UI.Views;

namespace Quillmoor.UI.Templates;

/// <summary>The main menu's two hints: what to do first, and a badge on the Earth button while there is planting to do.</summary>
public static class MainScreenHints
{
    public static SceneObject Game(UiKit kit, RectTransform screen, Vector2 position)
    {
        var theme = kit.Theme;
        var hint = Localized.Text(kit.PlacedText(screen.Transform, "Main:GameHint", theme.SmallSize, theme.Text, new Vector2(0.5f, 0.5f), position, 900));
        hint.RectTransform.SizeDelta = new Vector2(900, theme.SmallSize * 3.5f);
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }

    /// <summary>A pill over the top right corner of the Earth button, the second button of <paramref name="panel"/>.</summary>
    public static SceneObject Earth(UiKit kit, RectTransform panel)
    {
        var theme = kit.Theme;
        var button = panel.Transform.GetChild(1);
        var badge = kit.Element("EarthHint", button);
        var size = new Vector2(460, theme.SmallSize * 1.9f);
        badge.Place(new Vector2(1, 1), size, new Vector2(-theme.Grid, size.Y / 2));
        badge.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = theme.Danger;
            i.CornerRadius = size.Y / 2;
            i.RaycastTarget = false;
        });
        var text = Localized.Text(kit.Text(badge.Transform, "Main:EarthHint", theme.SmallSize * 0.85f, theme.TextOnDark, size.Y, bold: true));
        text.RectTransform.Stretch(theme.Grid, 0, theme.Grid, 0);
        text.RaycastTarget = false;
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }
}
