/*
 * Builds the scan screen's object tree and hands its parts to the ScanScreen component, which is
 * added early so that button listeners can bind to its methods. Parts that appear and disappear
 * together sit in full-size groups made by Group, and the screen receives each group's scene
 * object. Only the scan prompt and the back button start visible here; the found panel, its start
 * button, the subtitle bubble, the hint and the help all start inactive. The photo panel comes
 * from MediaPanelTemplate at the end.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.SceneManagement;
using Quillmoor.Scenes;
using Quillmoor.UI.Building;
using Quillmoor.UI.Views;

namespace Quillmoor.UI.Templates;

/// <summary>
/// The scan screen over the camera picture: no sky, so the camera shows through. The prompt and
/// the found panel sit at the top, the start and photo buttons side by side above the card tray.
/// </summary>
public static class ScanScreenTemplate
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    /// <summary>
    /// Anchors are fractions of the parent with y counted upwards, so this is the middle of the
    /// bottom edge.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    // In line with the panels' left edge and clear above them.
    private static readonly Vector2 BackPosition = new(60, -72);

    public static ObjectTemplate Create() => new("ScanScreen", root =>
    {
        var kit = new UiKit(root.Host);
        var theme = kit.Theme;
        var rect = kit.Fill(root);
        var screen = root.AddComponent<ScanScreen>();

        var back = Localized.Button(kit.SecondaryButton(rect.Transform, "Scan:Back"));
        back.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(300, theme.ButtonHeight), BackPosition);
        back.SceneObject.AddComponent<LoadSceneHotkeyButton>(b =>
        {
            b.scene = new SceneField(MainScene.NAME);
            b.needLoadingScreen = true;
            b.hotKey = Key.Escape;
        });
        screen.backButton = back.SceneObject;

        var scan = Group(kit, rect, "Scan panel", active: true);
        kit.Panel(scan.Transform, new Vector2(960, 220), new Vector2(0, 600));
        Localized.Text(kit.PlacedText(scan.Transform, "Scan:LayCard", theme.BodySize, theme.Text, new Vector2(0.5f, 0.5f), new Vector2(0, 600), 860));
        screen.scanPanel = scan.SceneObject;

        var found = Group(kit, rect, "Zumi found panel", active: false);
        kit.Panel(found.Transform, new Vector2(840, 200), new Vector2(0, 610));
        screen.zumiNameLabel = kit.PlacedText(found.Transform, "view.scanScreen", theme.HeadingSize, theme.Text, new Vector2(0.5f, 0.5f), new Vector2(0, 610), 760, bold: true);
        var start = Localized.Button(kit.PrimaryButton(found.Transform, "Scan:StartGame"));
        start.GetComponent<RectTransform>()!.Place(Bottom, new Vector2(620, theme.ButtonHeight * 1.2f), new Vector2(-140, 470));
        start.OnClick.AddListener(screen.StartGame);
        // Inactive in its own right, so activating the found panel shows the photo button but not
        // this one; it has to be activated separately through startGameButton.
        start.SceneObject.SetActive(false);
        screen.startGameButton = start.SceneObject;
        var photo = Localized.Button(kit.SecondaryButton(found.Transform, "Scan:Photo"));
        // The start button is 1.2 button heights tall, so this one is raised by 0.1 to share its
        // centre line. With a ButtonHeight of 100, start spans 470 to 590 and photo 480 to 580,
        // both centred on 530.
        photo.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(240, theme.ButtonHeight), new Vector2(-90, 470 + (theme.ButtonHeight * 0.1f)));
        photo.OnClick.AddListener(screen.EnterPhotoMode);
        screen.zumiFoundPanel = found.SceneObject;

        // Where the help prompt comes later: a line ends before the help timer can run out.
        var words = Group(kit, found, "Zumi line", active: false);
        kit.Panel(words.Transform, new Vector2(900, 170), new Vector2(0, -230));
        var line = kit.PlacedText(words.Transform, "scan.line", theme.BodySize, theme.Text, new Vector2(0.5f, 0.5f), new Vector2(0, -230), 900 - (2 * theme.Padding));
        // Sits on the found panel and not on the bubble, which starts inactive, and gets the
        // bubble and its text by reference.
        found.SceneObject.AddComponent<ZumiLineSubtitle>(s =>
        {
            s.bubble = words.SceneObject;
            s.line = line;
        });

        // A child of the screen and not of the found panel, so its visibility does not depend on
        // that panel.
        var hint = Localized.Text(kit.PlacedText(rect.Transform, "Scan:GameHint", theme.SmallSize, theme.TextOnDark, new Vector2(0.5f, 0.5f), new Vector2(0, 450), 900));
        hint.SceneObject.SetActive(false);
        screen.gameHint = hint.SceneObject;

        var help = Group(kit, rect, "Interaction help", active: false);
        kit.Panel(help.Transform, new Vector2(760, 130), new Vector2(0, -230));
        Localized.Text(kit.PlacedText(help.Transform, "Scan:InteractionHelp", theme.SmallSize, theme.Text, new Vector2(0.5f, 0.5f), new Vector2(0, -230), 700));
        screen.interactionHelp = help.SceneObject;

        screen.photoPanel = MediaPanelTemplate.Build(kit, rect, screen);
    });

    /// <summary>
    /// Makes a container stretched over its parent, so positions inside it read as positions on the
    /// screen: the bubble and the help panel both use y -230 and share a centre although one is
    /// nested a level deeper. Switching the group's scene object switches its whole content.
    /// </summary>
    private static RectTransform Group(UiKit kit, RectTransform parent, string name, bool active)
    {
        var group = kit.Element(name, parent.Transform);
        group.Stretch();
        group.SceneObject.SetActive(active);
        return group;
    }
}
