/*
 * Drives startup from the first scene to the main scene by loading the first scene directly and
 * then stepping frames by hand. One test follows the single view shown in each scene and the
 * permission requested on the way. The other adds counting loaders to the scene's DataLoader and
 * checks that they start in list order and that the main scene is loaded once.
 */
using Quillmoor.Backend.GameConfigJson;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.Permissions;
using Quillmoor.UI;

namespace Quillmoor.Tests.SceneFlow;

public sealed class StartupTests : GameTestBase
{
    [Fact]
    public void The_first_scene_shows_the_intro_then_the_main_scene_shows_only_the_main_screen()
    {
        var permissions = new DenyingPermissionService();
        // Installed before the scene loads, so the camera request made during startup reaches this
        // recorder.
        PermissionLink.Use(permissions);

        Host.Scenes.LoadSceneImmediate(GameBootstrap.FIRST_SCENE);
        var viewManager = DependencyManager.Require<ViewManager>();
        var collection = DependencyManager.Require<ViewCollection>();
        Assert.Equal(collection.introScreen.Name, Assert.Single(viewManager.views).Name);

        Host.StepFrames(10, Frame);

        Assert.Equal(DataLoader.MAIN_SCENE, Host.Scenes.ActiveScene.Name);
        Assert.Equal(collection.mainScreen.Name, Assert.Single(viewManager.views).Name);
        Assert.True(LogSink.Contains(LogLevel.Info, "Scene loaded: MainScene"));
        Assert.Equal(["android.permission.CAMERA"], permissions.Requests);
    }

    [Fact]
    public void The_main_scene_is_requested_once_after_every_loader_finished()
    {
        Host.Scenes.LoadSceneImmediate(GameBootstrap.FIRST_SCENE);
        var dataLoader = Host.FindFirst<DataLoader>()!;
        var order = new List<string>();
        var slow = new CountingLoader("slow", order, finishAfterChecks: 5);
        var quick = new CountingLoader("quick", order, finishAfterChecks: 0);
        dataLoader.loaders.Add(slow);
        dataLoader.loaders.Add(quick);

        Host.StepFrames(4, Frame);
        // The slow loader has not yet reported that it finished, so polling must still be on.
        Assert.True(dataLoader.checkForFinish);
        Host.StepFrames(120, Frame);

        Assert.Equal(["slow", "quick"], order);
        Assert.False(dataLoader.checkForFinish);
        Assert.Equal(1, LogSink.Entries.Count(e => e.Message == "Scene loaded: MainScene"));
    }

    private sealed class CountingLoader(string name, List<string> order, int finishAfterChecks) : IDataLoader
    {
        private int checks;

        public void Load() => order.Add(name);

        /// <summary>
        /// The increment runs before the comparison, so finishAfterChecks is the number of polls
        /// answered with false: 5 gives true on the sixth poll, 0 on the first.
        /// </summary>
        public bool FinishedLoading() => ++checks > finishAfterChecks;
    }
}
