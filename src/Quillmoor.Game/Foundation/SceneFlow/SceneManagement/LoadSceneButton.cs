using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.Permissions;

namespace Quillmoor.SceneManagement;

/// <summary>Loads a scene when its button is clicked: at once or after the configured delay, if its permission is granted.</summary>
public class LoadSceneButton : Component
{
    private SceneLoader sceneLoader = null!;
    private GameConfig gameConfig = null!;

    public SceneField scene { get; set; }

    public bool loadSceneDelayed { get; set; }

    public PermissionType permission { get; set; }

    public bool needLoadingScreen { get; set; }

    public bool vibrateOnClick { get; set; }

    public Button? button { get; private set; }

    public void LoadScene()
    {
        if (loadSceneDelayed && gameConfig.loadSceneDelay > 0)
        {
            // Runs on this object, so a button destroyed or hidden before the delay ends loads nothing.
            StartRoutine(sceneLoader.LoadSceneDelayed(scene, permission, needLoadingScreen, gameConfig.loadSceneDelay));
        }
        else
        {
            sceneLoader.LoadScene(scene, permission, needLoadingScreen);
        }

        if (vibrateOnClick)
        {
            Host.Device.Vibrate();
        }
    }

    protected override void OnCreate()
    {
        sceneLoader = DependencyManager.Require<SceneLoader>();
        gameConfig = DependencyManager.Require<GameConfig>();
        button = GetComponent<Button>();
        button?.OnClick.AddListener(LoadScene);
    }
}
