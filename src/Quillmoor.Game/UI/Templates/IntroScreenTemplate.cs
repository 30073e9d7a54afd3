using System.Numerics;
using Quillmoor.Engine.Templates;
using Quillmoor.UI.Building;
using Quillmoor.UI.Views;

namespace Quillmoor.UI.Templates;

/// <summary>The first view of the app: the name, a line about the game and the hopping dots while start-up runs.</summary>
public static class IntroScreenTemplate
{
    public static ObjectTemplate Create() => new("IntroScreen", root =>
    {
        var kit = new UiKit(root.Host);
        var theme = kit.Theme;
        var rect = kit.Screen(root);
        root.AddComponent<ViewBehaviour>();
        var centre = new Vector2(0.5f, 0.5f);
        kit.PlacedText(rect.Transform, "intro.title", theme.TitleSize * 1.8f, theme.Primary, centre, new Vector2(0, 220), 1000, bold: true);
        kit.PlacedText(rect.Transform, "intro.subtitle", theme.HeadingSize * 0.75f, theme.Text, centre, new Vector2(0, 30), 960);
        kit.Dots(rect.Transform, new Vector2(0, -160));
        kit.PlacedText(rect.Transform, "intro.loading", theme.SmallSize, theme.TextMuted, new Vector2(0.5f, 0), new Vector2(0, 180), 960);
    });
}
