/*
 * Replaces the open views with the main screen when its object is created, then requests the
 * camera if it is not already granted. ShowMainScreen reads the two fields that OnCreate fills, so
 * it cannot run earlier; CheckPermissions needs neither and can be called at any time.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Permissions;
using Quillmoor.UI;

namespace Quillmoor;

/// <summary>Opens the main screen in place of every other view and asks for the camera.</summary>
public sealed class AppInitializer : Component
{
    private ViewManager viewManager = null!;
    private ViewCollection viewCollection = null!;

    protected override void OnCreate()
    {
        viewManager = DependencyManager.Require<ViewManager>();
        viewCollection = DependencyManager.Require<ViewCollection>();
        ShowMainScreen();
        CheckPermissions();
    }

    public void ShowMainScreen()
    {
        viewManager.CloseAll();
        viewManager.Show(viewCollection.mainScreen);
    }

    public void CheckPermissions()
    {
        if (!PermissionLink.HasPermission(PermissionType.Camera))
        {
            PermissionLink.RequestPermission(PermissionType.Camera);
        }
    }
}
