/*
 * Presses buttons that load scenes or ask for permissions, by click, hotkey or direct call, and
 * checks which scene is active afterwards. The constructor registers two small scenes, Start and
 * Target, and loads Start, so a load, or its absence, shows in the active scene's name. Loads and
 * delays need frames to finish, so tests step the host before they look. MakeButton builds a bare
 * scene button, while ButtonLabelled finds a button inside a real view by its text key.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;
using Quillmoor.Permissions;
using Quillmoor.SceneManagement;
using Quillmoor.Scenes;
using Quillmoor.UI;
using Quillmoor.UI.Building;
using Quillmoor.UI.Views;

namespace Quillmoor.Tests.SceneFlow;

public sealed class SceneButtonTests : GameTestBase
{
    private const string Target = "Target";

    public SceneButtonTests()
    {
        Host.Scenes.Register(Target, host => host.CreateObject("Target root"));
        Host.Scenes.Register("Start", host => host.CreateObject("Start root"));
        Host.Scenes.LoadSceneImmediate("Start");
    }

    private GameConfig Config => DependencyManager.Require<GameConfig>();

    [Fact]
    public void Pressing_scan_on_the_main_screen_shows_the_loading_screen_then_the_scan_scene()
    {
        Host.Scenes.LoadSceneImmediate(MainScene.NAME);
        Host.Step(1f / 60f);
        var viewManager = DependencyManager.Require<ViewManager>();

        Host.Click(ButtonLabelled(viewManager.current!, "Main:Play"));
        // The loading screen must be there right after the click. The 120 steps that follow are
        // two seconds, in which the load finishes and the screen goes.
        Assert.Equal(1, viewManager.loadingScreenContainer!.Transform.ChildCount);
        Host.StepFrames(120, 1f / 60f);

        Assert.Equal(ScanScene.NAME, Host.Scenes.ActiveScene.Name);
        Assert.Equal(0, viewManager.loadingScreenContainer.Transform.ChildCount);
        Assert.Equal("ScanScreen", Assert.Single(viewManager.views).Name);
        Assert.Equal(1, Host.Device.VibrationRequests);
    }

    [Fact]
    public void Without_the_camera_the_scan_button_opens_the_permission_popup_and_its_ok_closes_it()
    {
        // The denying service is in place before the click, so the button's permission check fails
        // and the popup opens instead of the scan scene.
        PermissionLink.Use(new DenyingPermissionService());
        Host.Scenes.LoadSceneImmediate(MainScene.NAME);
        Host.Step(1f / 60f);
        var viewManager = DependencyManager.Require<ViewManager>();
        var main = viewManager.current!;

        Host.Click(ButtonLabelled(main, "Main:Play"));
        var popup = viewManager.current!;
        Assert.NotNull(popup.GetComponent<PermissionPopup>());
        Host.StepFrames(30, 1f / 60f);
        Host.Click(ButtonLabelled(popup, "common.ok"));
        Host.Step(1f / 60f);

        Assert.Equal(MainScene.NAME, Host.Scenes.ActiveScene.Name);
        // The view left over must be the same main screen instance as before, and the popup must
        // be destroyed, not merely hidden.
        Assert.Same(main, Assert.Single(viewManager.views));
        Assert.False(popup.Exists);
    }

    [Fact]
    public void A_delayed_button_with_no_delay_configured_loads_at_once()
    {
        // With a zero delay the delayed path still has to finish within the single step below.
        Config.loadSceneDelay = 0f;
        var button = MakeButton(delayed: true);

        button.LoadScene();
        Host.Step(1f / 60f);

        Assert.Equal(Target, Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_delayed_button_hidden_before_its_delay_ends_loads_nothing()
    {
        Config.loadSceneDelay = 0.5f;
        var shown = MakeButton(delayed: true);
        shown.LoadScene();
        // Twenty steps are about 0.33 s, short of the 0.5 s delay; twenty more reach about 0.67 s
        // and pass it.
        Host.StepFrames(20, 1f / 60f);
        Assert.NotEqual(Target, Host.Scenes.ActiveScene.Name);
        Host.StepFrames(20, 1f / 60f);
        Assert.Equal(Target, Host.Scenes.ActiveScene.Name);

        // Going back to Start makes a second load visible. A new button is needed because the
        // first belonged to the scene that Target replaced.
        Host.Scenes.LoadSceneImmediate("Start");
        var hidden = MakeButton(delayed: true);
        hidden.LoadScene();
        Host.Step(1f / 60f);
        // Deactivating the object must end its waiting load. The 60 steps after it last a full
        // second, twice the delay, so a load that was only late would still be caught.
        hidden.SceneObject.SetActive(false);
        Host.StepFrames(60, 1f / 60f);

        Assert.NotEqual(Target, Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_hotkey_presses_the_button()
    {
        var button = Host.CreateObject("Hotkey").AddComponent<LoadSceneHotkeyButton>(b =>
        {
            b.scene = new SceneField(Target);
            b.hotKey = Key.S;
        });
        // Subscribing after the constructor has loaded Start keeps that load out of the count.
        var loads = 0;
        Host.Scenes.SceneLoaded += _ => loads++;

        // The test never releases the key, yet five steps must give just one load. The button goes
        // away with the scene it was created in.
        Host.Input.Next.SetKey(Key.S, true);
        Host.StepFrames(5, 1f / 60f);

        Assert.Equal(Target, Host.Scenes.ActiveScene.Name);
        Assert.Equal(1, loads);
        Assert.False(button.Exists);
    }

    [Fact]
    public void The_permission_request_button_asks_for_its_permission_on_click()
    {
        var permissions = new DenyingPermissionService();
        PermissionLink.Use(permissions);
        var canvas = Host.UI.CreateCanvas("Canvas");
        var rect = Host.UI.CreateElement("Ask", canvas.Transform);
        rect.Stretch();
        rect.SceneObject.AddComponent<Image>();
        var button = rect.SceneObject.AddComponent<Button>();
        rect.SceneObject.AddComponent<PermissionRequestButton>(b => b.permission = PermissionType.Microphone);

        Host.Click(button);

        Assert.Equal(["android.permission.RECORD_AUDIO"], permissions.Requests);
    }

    private LoadSceneButton MakeButton(bool delayed) =>
        Host.CreateObject("Scene button").AddComponent<LoadSceneButton>(b =>
        {
            b.scene = new SceneField(Target);
            b.loadSceneDelayed = delayed;
        });

    /// <summary>
    /// Single throws when the key is missing from the view or occurs twice, so a test cannot click
    /// the wrong button unnoticed. The search then goes upwards, because the key may sit on a label
    /// below the button.
    /// </summary>
    private static Button ButtonLabelled(SceneObject view, string key) =>
        view.GetComponentsInChildren<TextKey>().Single(k => k.key == key).GetComponentInParent<Button>()!;
}
