using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Building;
using Quillmoor.UI.Views;

namespace Quillmoor.UI.Templates;

/// <summary>
/// A titled screen for a role whose real screen is not built yet, with a way back: the
/// <paramref name="addBack"/> step puts the back action on its button.
/// </summary>
public static class PlaceholderScreenTemplate
{
    public static ObjectTemplate Create(string name, string titleKey, Action<SceneObject> addBack) => new(name, root =>
    {
        var kit = new UiKit(root.Host);
        var theme = kit.Theme;
        var rect = kit.Screen(root);
        root.AddComponent<ViewBehaviour>();
        kit.PlacedText(rect.Transform, titleKey, theme.TitleSize, theme.Text, new Vector2(0.5f, 1), new Vector2(0, -200), 1000, bold: true);

        var panel = kit.Panel(rect.Transform, new Vector2(880, 560), new Vector2(0, -40));
        kit.Dots(panel.Transform, new Vector2(0, 150));
        var body = kit.PlacedText(panel.Transform, "common.soon", theme.BodySize, theme.TextMuted, new Vector2(0.5f, 0.5f), new Vector2(0, 10), 784);
        body.RectTransform.SizeDelta = new Vector2(784, theme.BodySize * 3);
        var back = kit.SecondaryButton(panel.Transform, "common.back");
        back.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(520, theme.ButtonHeight), new Vector2(0, theme.Padding));
        addBack(back.SceneObject);
    });
}
