/*
 * Follows the class pictures from the loaded configuration to the backdrop and cameras of a
 * running game. The first test reads the configuration as start-up left it. The others start a
 * game from the scan screen through StartGame and then switch AR on and off, watching which
 * objects and cameras stay enabled.
 */
using Quillmoor.ARManagement;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Tests.ImageTargets;
using Quillmoor.GameManagement;
using Quillmoor.GameManagement.Table;
using Quillmoor.Tracking;

namespace Quillmoor.Tests.GameManagement.Table;

/// <summary>The class art after the normal start-up, and the class backdrop behind the scan scene's table.</summary>
public sealed class TableBackdropTests : GameTestBase
{
    private readonly ScanSceneFixture scan;

    public TableBackdropTests()
    {
        scan = new ScanSceneFixture(Host, Content);
    }

    [Fact]
    public void After_start_up_every_class_has_its_icon_backdrop_and_screen_background_and_nothing_was_missing()
    {
        var classes = DependencyManager.Require<GameConfig>().zumiClassConfig.classes;

        // Sorted because the order of the configuration does not matter; a class that is missing
        // or listed twice still fails.
        Assert.Equal(Enum.GetValues<Quillmoor.Zumis.ZumiClass>(), classes.Select(c => c.zumiClass).Order());
        Assert.All(classes, c =>
        {
            // Sizes above 1 reject a picture of a single pixel as well as a missing one.
            Assert.True(c.icon is { Width: > 1, Height: > 1 }, $"{c.zumiClass} has no icon");
            Assert.True(c.uiBackground is { Width: > 1, Height: > 1 }, $"{c.zumiClass} has no screen background");
            Assert.NotNull(c.background);
        });
        // Two classes sharing one backdrop would make the distinct count smaller.
        Assert.Equal(classes.Count, classes.Select(c => c.background).Distinct().Count());
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("not found", StringComparison.Ordinal));
    }

    [Fact]
    public void With_ar_off_the_class_backdrop_stands_behind_the_table_follows_the_ar_switch_and_a_replay_reuses_it()
    {
        var manager = StartGame();
        var backdrop = manager.GetComponent<BackgroundBehaviour>()!;
        var place = backdrop.backgroundParent!;
        var made = backdrop.backGround!;

        Assert.False(ARManager.CurrentlyAREnabled);
        Assert.True(made.ActiveInHierarchy);
        Assert.Same(place.Transform, made.Transform.Parent);
        // The expected name is built from the class of the Zumi on the game screen, which is
        // searched for among inactive objects too.
        Assert.Equal($"Backgrounds/{Host.FindFirst<Quillmoor.UI.Views.GameScreen>(includeInactive: true)!.zumiConfig!.zumiClass}", made.Name);
        Assert.True(made.GetComponentsInChildren<MeshRenderer>().Count > 0);
        // Seen by the game camera, past the table's far edge.
        var camera = Host.Rendering.MainCamera!;
        Assert.Equal(GameTable.CAMERA_NAME, camera.SceneObject.Name);
        // X and Y between 0 and 1 lie inside the picture, and a positive Z lies in front of the
        // camera.
        Assert.True(camera.WorldToViewportPoint(place.Transform.Position) is { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f });

        ARManager.ToggleAR(true, ARSceneType.Game);
        // Reads the backdrop's own switch, not the state it takes from its parents.
        Assert.False(made.ActiveSelf);
        ARManager.ToggleAR(false, ARSceneType.Game);
        Assert.True(made.ActiveSelf);

        manager.Replay();
        Host.StepFrames(3);
        Assert.Same(made, backdrop.backGround);
        // A replay that built a second backdrop beside the first would leave two children here.
        Assert.Equal(1, place.Transform.ChildCount);
        Assert.True(made.ActiveInHierarchy);
    }

    [Fact]
    public void The_tracking_picture_stops_with_ar_off_so_the_game_camera_is_the_one_that_draws_and_aims()
    {
        var tracking = Host.FindFirst<TrackingCamera>()!;
        // Checked before the game as well, so that the disabled state below is known to come from
        // starting it.
        Assert.True(tracking.GetComponent<Camera>()!.Enabled);

        StartGame();

        Assert.False(tracking.GetComponent<Camera>()!.Enabled);
        // Single also fails if a second active camera is left, not just if the game camera is
        // missing.
        Assert.Equal(GameTable.CAMERA_NAME, Assert.Single(Host.Rendering.Cameras.ToArray(), c => c.IsActiveAndEnabled).SceneObject.Name);

        ARManager.ToggleAR(true, ARSceneType.Game);
        Assert.True(tracking.GetComponent<Camera>()!.Enabled);
        // With both cameras enabled the game camera must be last in the list.
        Assert.Equal(GameTable.CAMERA_NAME, Host.Rendering.Cameras[^1].SceneObject.Name);
    }

    /// <summary>
    /// Shows a card and clicks the start button, so the game begins the way a player begins it. The
    /// three frames let the start take effect before the manager is returned.
    /// </summary>
    private GameManager StartGame()
    {
        scan.Show("Puffwing");
        Host.Click(scan.Screen.startGameButton!.GetComponent<Engine.UI.Button>()!);
        Host.StepFrames(3);
        return Host.FindFirst<GameManager>()!;
    }
}
