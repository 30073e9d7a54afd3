using System.Numerics;
using Quillmoor.Engine.Templates;
using Quillmoor.UI.Building;

namespace Quillmoor.UI.Templates;

/// <summary>The scene loading screen: an opaque sky hiding the scene change, with a panel of hopping dots and a tip.</summary>
public static class LoadingScreenTemplate
{
    public static ObjectTemplate Create() => new("LoadingScreen", root =>
    {
        var kit = new UiKit(root.Host);
        var theme = kit.Theme;
        var rect = kit.Screen(root);
        var panel = kit.Panel(rect.Transform, new Vector2(840, 560), Vector2.Zero);
        var top = new Vector2(0.5f, 1);
        kit.PlacedText(panel.Transform, "loading.title", theme.HeadingSize, theme.Text, top, new Vector2(0, -theme.Padding), 720, bold: true);
        kit.Dots(panel.Transform, new Vector2(0, 10));
        var hint = kit.PlacedText(panel.Transform, "loading.hint", theme.SmallSize, theme.TextMuted, new Vector2(0.5f, 0), new Vector2(0, theme.Padding), 744);
        hint.RectTransform.SizeDelta = new Vector2(744, theme.SmallSize * 3.4f);
    });
}
