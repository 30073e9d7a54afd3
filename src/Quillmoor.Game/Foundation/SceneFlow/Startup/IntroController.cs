/*
 * Puts up the intro screen as soon as its object is created. OnCreate fetches the view manager and
 * the view collection first, because ShowLoadingScreen reads both and fails without them.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.UI;

namespace Quillmoor;

/// <summary>Shows the intro view while the start-up loaders run.</summary>
public sealed class IntroController : Component
{
    private ViewManager viewManager = null!;
    private ViewCollection viewCollection = null!;

    protected override void OnCreate()
    {
        viewManager = DependencyManager.Require<ViewManager>();
        viewCollection = DependencyManager.Require<ViewCollection>();
        ShowLoadingScreen();
    }

    public void ShowLoadingScreen() => viewManager.Show(viewCollection.introScreen);
}
