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
        var frame = GamePopupFrame.Build(root, "gameExit.title", l => l.ExitPopupHeight);
        var theme = frame.Kit.Theme;
        frame.Text("gameExit.body", theme.BodySize, theme.TextMuted, -200);
        var gap = theme.ButtonHeight + theme.Grid;
        frame.Button("gameExit.stay", primary: true, theme.Padding + gap).SceneObject.AddComponent<CloseParentViewButton>();
        frame.Button("gameExit.leave", primary: false, theme.Padding).SceneObject.AddComponent<LoadSceneButton>(b =>
        {
            b.scene = new SceneField(MainScene.NAME);
            b.needLoadingScreen = true;
        });
    });
}
