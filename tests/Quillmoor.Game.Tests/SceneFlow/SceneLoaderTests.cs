/*
 * Calls SceneLoader directly to check how permissions, unknown scenes, the loading screen and its
 * minimum time decide when a scene changes. The constructor loads Start before it takes the
 * loader, the view manager and the config from DependencyManager. A test adjusts the config,
 * starts a load and steps frames, then reads the active scene, the open views, the loading screen
 * count and the log. Delayed loads are routines, so a Runner component has to carry them.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Permissions;
using Quillmoor.SceneManagement;
using Quillmoor.UI;

namespace Quillmoor.Tests.SceneFlow;

public sealed class SceneLoaderTests : GameTestBase
{
    private const string Target = "Target";
    private readonly SceneLoader loader;
    private readonly ViewManager viewManager;
    private readonly GameConfig config;

    public SceneLoaderTests()
    {
        Host.Scenes.Register(Target, host => host.CreateObject("Target root"));
        Host.Scenes.Register("Start", host => host.CreateObject("Start root"));
        Host.Scenes.LoadSceneImmediate("Start");
        loader = DependencyManager.Require<SceneLoader>();
        viewManager = DependencyManager.Require<ViewManager>();
        config = DependencyManager.Require<GameConfig>();
    }

    /// <summary>
    /// Counts the children of the loading screen container, so 0 means that no loading screen is
    /// up.
    /// </summary>
    private int LoadingScreens => viewManager.loadingScreenContainer!.Transform.ChildCount;

    [Fact]
    public void Without_a_loading_screen_the_scene_changes_in_the_same_frame_and_views_close()
    {
        var collection = DependencyManager.Require<ViewCollection>();
        viewManager.Show(collection.mainScreen);

        loader.LoadScene(Target, PermissionType.None, needLoadingScreen: false);
        // The views have to close within the call itself, before any frame is stepped; the scene
        // change is checked after one step.
        Assert.Empty(viewManager.views);
        Host.Step(Frame);

        Assert.Equal(Target, Host.Scenes.ActiveScene.Name);
        Assert.Equal(0, LoadingScreens);
    }

    [Fact]
    public void A_missing_permission_shows_the_permission_popup_and_loads_nothing()
    {
        PermissionLink.Use(new DenyingPermissionService());
        var collection = DependencyManager.Require<ViewCollection>();
        // Whatever the setup logged is cleared, so the empty log at the end speaks for the refused
        // load alone.
        LogSink.Clear();

        loader.LoadScene(Target, PermissionType.Camera, needLoadingScreen: true);
        Host.StepFrames(10, Frame);

        Assert.NotEqual(Target, Host.Scenes.ActiveScene.Name);
        Assert.Equal(collection.permissionPopup.Name, Assert.Single(viewManager.views).Name);
        Assert.Equal(0, LoadingScreens);
        Assert.Empty(LogSink.Entries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_that_does_not_exist_keeps_the_views_and_logs_an_error(bool needLoadingScreen)
    {
        var collection = DependencyManager.Require<ViewCollection>();
        viewManager.Show(collection.mainScreen);
        var main = viewManager.current;

        loader.LoadScene("Nowhere", PermissionType.None, needLoadingScreen);
        Host.StepFrames(5, Frame);

        // The same view instance must survive, with and without a loading screen, so the loader
        // may not close views before it knows that the scene exists.
        Assert.Same(main, Assert.Single(viewManager.views));
        Assert.Equal(0, LoadingScreens);
        Assert.Equal("Start", Host.Scenes.ActiveScene.Name);
        Assert.True(LogSink.Contains(LogLevel.Error, "Scene 'Nowhere' does not exist; staying on the current screen."));
    }

    [Fact]
    public void With_no_minimum_time_the_screen_goes_at_the_first_check_that_finds_the_load_done()
    {
        config.sceneLoadingScreenMinTime = 0f;
        // The value -1 means no load was seen. It also makes the comparison with startFrame fail
        // if the event never arrives.
        var loadedAtFrame = -1;
        Host.Scenes.SceneLoaded += _ => loadedAtFrame = Host.Time.FrameCount;

        loader.LoadScene(Target, PermissionType.None, needLoadingScreen: true);
        var startFrame = Host.Time.FrameCount;
        Assert.Equal(1, LoadingScreens);

        var goneAtFrame = StepUntilNoLoadingScreen();

        Assert.True(loadedAtFrame > startFrame);
        // The screen must go exactly one frame after the load is reported: a load in frame 12
        // means it is gone in frame 13.
        Assert.Equal(loadedAtFrame + 1, goneAtFrame);
        Assert.Equal(Target, Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_loading_screen_stays_the_minimum_real_time_even_with_game_time_stopped()
    {
        config.sceneLoadingScreenMinTime = 0.5f;
        // At time scale 0 game time stands still. A minimum time measured in game time would never
        // run out, and StepUntilNoLoadingScreen would give up with an exception.
        Host.Time.TimeScale = 0f;
        var start = Host.Time.RealTimeSinceStartup;

        loader.LoadScene(Target, PermissionType.None, needLoadingScreen: true);
        var goneAtFrame = StepUntilNoLoadingScreen();

        Assert.Equal(Target, Host.Scenes.ActiveScene.Name);
        Assert.True(Host.Time.RealTimeSinceStartup - start >= 0.5, "left before the minimum time");
        // The screen may outlast the half second by less than three frames, which leaves room for
        // the check that notices the time is up.
        Assert.True(Host.Time.RealTimeSinceStartup - start < 0.5 + (3 * Frame), "left long after the minimum time");
        Assert.True(goneAtFrame > 0);
    }

    [Fact]
    public void A_delayed_load_waits_its_game_time_and_dies_with_the_object_that_runs_it()
    {
        var runner = Host.CreateObject("Runner").AddComponent<Runner>();
        runner.StartRoutine(loader.LoadSceneDelayed(Target, PermissionType.None, false, 0.5f));

        // The 0.5 s delay has to end between the 20th and the 40th step: nothing is loaded after
        // the first batch, and Target is active after the second.
        Host.StepFrames(20, Frame);
        Assert.NotEqual(Target, Host.Scenes.ActiveScene.Name);
        Host.StepFrames(20, Frame);
        Assert.Equal(Target, Host.Scenes.ActiveScene.Name);

        Host.Scenes.LoadSceneImmediate("Start");
        // The first runner belonged to the scene that Target replaced, so the second half needs a
        // new one.
        runner = Host.CreateObject("Runner").AddComponent<Runner>();
        runner.StartRoutine(loader.LoadSceneDelayed(Target, PermissionType.None, false, 0.5f));
        // Deactivating the runner must end the routine it carries. Sixty steps go well past the
        // forty that were enough above, so a late load would be noticed.
        runner.SceneObject.SetActive(false);
        Host.StepFrames(60, Frame);
        Assert.NotEqual(Target, Host.Scenes.ActiveScene.Name);
    }

    /// <summary>Steps until the loading screen has gone; returns the frame in which it went.</summary>
    private int StepUntilNoLoadingScreen()
    {
        // The limit of 600 steps turns a screen that never goes away into a failed test instead of
        // an endless loop. A step comes before each check, so the returned frame is always later
        // than the one in which the method was called.
        for (var i = 0; i < 600; i++)
        {
            Host.Step(Frame);
            if (LoadingScreens == 0)
            {
                return Host.Time.FrameCount;
            }
        }

        throw new Xunit.Sdk.XunitException("The loading screen never went away.");
    }

    /// <summary>
    /// Adds nothing to Component; it only gives a test an object that can run a routine and be
    /// deactivated.
    /// </summary>
    private sealed class Runner : Component;
}
