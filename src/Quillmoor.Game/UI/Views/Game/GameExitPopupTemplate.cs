/*
 * Fills the shared popup card with a body text and two buttons, each of which gets its action from
 * a component added to it, so no click handler is passed. The GameExitPopup on the root holds game
 * time still while the popup is enabled.
 */
using Quillmoor.Engine.Templates;
using Quillmoor.SceneManagement;
using Quillmoor.Scenes;
using Quillmoor.UI.Buttons;

namespace Quillmoor.UI.Views;

/// <summary>The exit popup: keep playing closes it, leave returns to the main scene.</summary>
public static class GameExitPopupTemplate
{
    public static ObjectTemplate Create() => new("GameExitPopup", root =>
    {
        root.AddComponent<GameExitPopup>();
        var frame = GamePopupFrame.Build(root, "GameExit:Title", l => l.ExitPopupHeight);
        var theme = frame.Kit.Theme;
        Localized.Text(frame.Text("GameExit:Body", theme.BodySize, theme.TextMuted, -200));
        // One button plus one grid step, which puts Stay just above Leave.
        var gap = theme.ButtonHeight + theme.Grid;
        frame.Button("GameExit:Stay", primary: true, theme.Padding + gap).SceneObject.AddComponent<CloseParentViewButton>();
        frame.Button("GameExit:Leave", primary: false, theme.Padding).SceneObject.AddComponent<LoadSceneButton>(b =>
        {
            b.scene = new SceneField(MainScene.NAME);
            b.needLoadingScreen = true;
        });
    });
}
