using System.Collections;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Waiting;
using Quillmoor.Permissions;
using Quillmoor.UI;

namespace Quillmoor.SceneManagement;

/// <summary>
/// Moves the player between scenes: behind a loading screen or directly, and only when the
/// target scene's permission is granted. Lives under the locator, so a load survives the change it causes.
/// </summary>
public sealed class SceneLoader : Component
{
    private ViewManager viewManager = null!;
    private ViewCollection viewCollection = null!;
    private GameConfig gameConfig = null!;

    protected override void OnCreate()
    {
        viewManager = DependencyManager.Require<ViewManager>();
        viewCollection = DependencyManager.Require<ViewCollection>();
        gameConfig = DependencyManager.Require<GameConfig>();
    }

    /// <summary>Loads the scene when <paramref name="permission"/> is granted; otherwise shows the permission popup.</summary>
    public void LoadScene(string sceneName, PermissionType permission, bool needLoadingScreen)
    {
        if (PermissionLink.HasPermission(permission))
        {
            LoadScene(sceneName, needLoadingScreen);
        }
        else
        {
            viewManager.Show(viewCollection.permissionPopup);
        }
    }

    public void LoadScene(string sceneName, bool needLoadingScreen)
    {
        // Closing every view for a scene that cannot load would leave the player on an empty screen.
        if (!Host.Scenes.Exists(sceneName))
        {
            Log.Error($"Scene '{sceneName}' does not exist; staying on the current screen.");
            return;
        }

        viewManager.CloseAll();
        if (needLoadingScreen)
        {
            StartRoutine(StartLoad(sceneName));
        }
        else
        {
            Host.Scenes.LoadScene(sceneName);
        }
    }

    /// <summary>Waits <paramref name="loadDelay"/> game seconds, then loads; the caller chooses the object it runs on.</summary>
    public IEnumerator LoadSceneDelayed(string sceneName, PermissionType permission, bool needLoadingScreen, float loadDelay)
    {
        yield return Wait.Seconds(loadDelay);
        LoadScene(sceneName, permission, needLoadingScreen);
    }

    /// <summary>
    /// Shows the loading screen, loads the scene asynchronously and removes the screen once the
    /// load is done and the minimum real time had passed by the previous check.
    /// </summary>
    public IEnumerator StartLoad(string sceneToLoad)
    {
        var screen = viewManager.ShowLoadingScreen(viewCollection.loadingScreen);
        var startTime = Time.RealTimeSinceStartup;
        var load = Host.Scenes.LoadSceneAsync(sceneToLoad);
        var minTimeReached = false;
        while (!(load.IsDone && minTimeReached))
        {
            minTimeReached = Time.RealTimeSinceStartup - startTime >= gameConfig.sceneLoadingScreenMinTime;
            yield return null;
        }

        Host.Destroy(screen);
    }
}
