using System.Numerics;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.Permissions;
using Quillmoor.SceneManagement;
using Quillmoor.Scenes;
using Quillmoor.UI.Building;
using Quillmoor.UI.Buttons;
using Quillmoor.UI.Views;

namespace Quillmoor.UI.Templates;

/// <summary>The main menu: scan a card, green the Earth, the collection and the settings.</summary>
public static class MainScreenTemplate
{
    public static ObjectTemplate Create() => new("MainScreen", root =>
    {
        var kit = new UiKit(root.Host);
        var theme = kit.Theme;
        var rect = kit.Screen(root);
        root.AddComponent<ViewBehaviour>();
        var menu = root.AddComponent<MainScreen>();
        var top = new Vector2(0.5f, 1);
        kit.PlacedText(rect.Transform, "main.title", theme.TitleSize * 1.5f, theme.Primary, top, new Vector2(0, -150), 1000, bold: true);
        kit.PlacedText(rect.Transform, "main.subtitle", theme.BodySize, theme.TextMuted, top, new Vector2(0, -400), 960);
        kit.Dots(rect.Transform, new Vector2(0, 380));

        var buttons = 4;
        var spacing = theme.Grid * 1.5f;
        var height = (buttons * theme.ButtonHeight) + ((buttons - 1) * spacing) + (2 * theme.Padding);
        var panel = kit.Panel(rect.Transform, new Vector2(840, height), new Vector2(0, -180));
        kit.Column(panel, spacing);

        SceneButton(kit.PrimaryButton(panel.Transform, "main.scan"), ScanScene.NAME, PermissionType.Camera, Key.S);
        menu.greenTheEarth = SceneButton(kit.PrimaryButton(panel.Transform, "main.earth"), EarthScene.NAME, PermissionType.None, Key.E);
        menu.collection = kit.SecondaryButton(panel.Transform, "main.collection");
        menu.collection.OnClick.AddListener(menu.ShowCollectionScreen);
        kit.SecondaryButton(panel.Transform, "main.settings").SceneObject.AddComponent<ShowViewButton>(b =>
            b.view = views => views.settingsScreen);
        kit.PlacedText(rect.Transform, "main.keys", theme.SmallSize, theme.TextMuted, new Vector2(0.5f, 0), new Vector2(0, 120), 960);
        menu.gameHint = MainScreenHints.Game(kit, rect, new Vector2(0, -180 - (height / 2) - 130));
        menu.earthHint = MainScreenHints.Earth(kit, panel);
    });

    private static Button SceneButton(Button button, string scene, PermissionType permission, Key hotKey)
    {
        button.SceneObject.AddComponent<LoadSceneHotkeyButton>(b =>
        {
            b.scene = new SceneField(scene);
            b.permission = permission;
            b.needLoadingScreen = true;
            b.vibrateOnClick = true;
            b.hotKey = hotKey;
        });
        return button;
    }
}
