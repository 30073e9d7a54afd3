using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.UI;
using Quillmoor.UI.Views;

namespace Quillmoor.Game.Tests.GameScreens;

/// <summary>A game on the test table seen through its screens: the open views and a key press as the player makes it.</summary>
internal static class ScreenGame
{
    public static ViewManager Views => DependencyManager.Require<ViewManager>();

    public static T? Open<T>()
        where T : Component
    {
        foreach (var view in Views.views)
        {
            if (view.Exists && view.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static GameScreen Screen => Open<GameScreen>() ?? throw new InvalidOperationException("no game screen is open");

    public static void Press(this GameTable table, Key key)
    {
        table.Host.Input.Next.SetKey(key, true);
        table.Host.Step(1f / 60f);
        table.Host.Input.Next.SetKey(key, false);
        table.Host.Step(1f / 60f);
    }
}
