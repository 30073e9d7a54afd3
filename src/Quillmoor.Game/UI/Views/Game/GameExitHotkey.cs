using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;

namespace Quillmoor.UI.Views;

/// <summary>Escape on the game screen opens the exit popup, and closes it again when it is the top view.</summary>
public sealed class GameExitHotkey : Component
{
    private ViewManager? viewManager;

    public Key hotKey { get; set; } = Key.Escape;

    protected override void OnCreate() => viewManager = DependencyManager.Require<ViewManager>();

    protected override void OnUpdate()
    {
        if (!Host.Input.GetKeyDown(hotKey) || GetComponent<GameScreen>() is not { } screen)
        {
            return;
        }

        if (viewManager!.current?.GetComponent<GameExitPopup>() is not null)
        {
            viewManager.Close();
        }
        else if (!screen.showingTutorial)
        {
            screen.LeaveGame();
        }
    }
}
