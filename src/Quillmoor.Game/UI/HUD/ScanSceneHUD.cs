/*
 * On start, takes the view manager and view collection from the dependency manager, shows the scan
 * screen and initialises it.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.GameManagement;
using Quillmoor.ImageTargets;
using Quillmoor.UI.Views;

namespace Quillmoor.UI.HUD;

/// <summary>Opens the scan screen when the scan scene starts and hands it the scene's spawner and game manager.</summary>
public sealed class ScanSceneHUD : Component
{
    public ViewManager? viewManager { get; private set; }

    public ViewCollection? viewCollection { get; private set; }

    public GameManager? gameManagerManager { get; set; }

    public ImageTargetsSpawner? targetsSpawner { get; set; }

    protected override void OnStart()
    {
        viewManager = DependencyManager.Require<ViewManager>();
        viewCollection = DependencyManager.Require<ViewCollection>();
        viewManager.Show(viewCollection.scanScreen);
        // Show has to run first, because current is read to find the ScanScreen. Without a spawner
        // Init is skipped, while a null game manager is passed on.
        if (viewManager.current?.GetComponent<ScanScreen>() is { } screen && targetsSpawner is not null)
        {
            screen.Init(targetsSpawner, gameManagerManager);
        }
    }
}
