/*
 * Builds the main menu: title and subtitle, a panel with a column of four buttons, and two hints
 * that start hidden. Scan and Earth load scenes through SceneButton, the collection button calls
 * the MainScreen component, and the settings button picks its view through a callback. MainScreen
 * keeps the references to the Earth and collection buttons and to both hints. The hints are built
 * last because they depend on the finished panel, one on its height and the other on its buttons.
 */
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
        Localized.Text(kit.PlacedText(rect.Transform, "Main:Title", theme.TitleSize * 1.5f, theme.Primary, top, new Vector2(0, -150), 1000, bold: true));
        Localized.Text(kit.PlacedText(rect.Transform, "Main:Subtitle", theme.BodySize, theme.TextMuted, top, new Vector2(0, -400), 960));
        kit.Dots(rect.Transform, new Vector2(0, 380));

        // Has to match the buttons added to the panel below. With buttons of 100, a spacing of 30
        // and a padding of 40 the height is 400 + 90 + 80 = 570.
        var buttons = 4;
        var spacing = theme.Grid * 1.5f;
        var height = (buttons * theme.ButtonHeight) + ((buttons - 1) * spacing) + (2 * theme.Padding);
        var panel = kit.Panel(rect.Transform, new Vector2(840, height), new Vector2(0, -180));
        kit.Column(panel, spacing);

        SceneButton(Localized.Button(kit.PrimaryButton(panel.Transform, "Main:Play")), ScanScene.NAME, PermissionType.Camera, Key.S);
        // This has to stay the panel's second child, because MainScreenHints.Earth finds the
        // button by that position.
        menu.greenTheEarth = SceneButton(Localized.Button(kit.PrimaryButton(panel.Transform, "Main:Earth")), EarthScene.NAME, PermissionType.None, Key.E);
        menu.collection = Localized.Button(kit.SecondaryButton(panel.Transform, "Main:Collection"));
        menu.collection.OnClick.AddListener(menu.ShowCollectionScreen);
        Localized.Button(kit.SecondaryButton(panel.Transform, "Main:Settings")).SceneObject.AddComponent<ShowViewButton>(b =>
            b.view = views => views.settingsScreen);
        Localized.Text(kit.PlacedText(rect.Transform, "Main:Keys", theme.SmallSize, theme.TextMuted, new Vector2(0.5f, 0), new Vector2(0, 120), 960));
        // The panel's centre, less half its height, less 130 puts the hint under the panel: a
        // height of 570 gives -595.
        menu.gameHint = MainScreenHints.Game(kit, rect, new Vector2(0, -180 - (height / 2) - 130));
        menu.earthHint = MainScreenHints.Earth(kit, panel);
    });

    /// <summary>
    /// Adds the scene loading with its shortcut and returns the same button, so a caller can keep a
    /// reference to it.
    /// </summary>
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
