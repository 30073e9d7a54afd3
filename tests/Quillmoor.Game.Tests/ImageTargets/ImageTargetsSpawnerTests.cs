/*
 * Drives the image targets spawner on a simulated tracker and checks its log, the handlers it puts
 * on the cards, and the events and models that come and go with a card. Scan builds the fixture
 * and steps two frames so that the data set load has run before a test asserts anything. Tests
 * then put a card in view with Show, take it away through the simulated SDK, and read the
 * fixture's event list, which the spawner's events and the model's probe both write to.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Tracking;

namespace Quillmoor.Game.Tests.ImageTargets;

public sealed class ImageTargetsSpawnerTests : StoredGameTestBase, IDisposable
{
    /// <summary>
    /// Kept so that Dispose can release the scene; it stays null in a test that never calls Scan.
    /// </summary>
    private ScanFixture? fixture;

    private ScanFixture Scan(string databaseName = "Cards", FocusMode[]? focusModes = null)
    {
        fixture = new ScanFixture(Host, databaseName, focusModes);
        // Written before the first step, so the file exists when the spawner loads. It is
        // well-formed JSON, but its targets value is a number, which makes the load fail as
        // unreadable and not as missing.
        fixture.Scene.WriteDataSet("Broken", "{ \"targets\": 3 }");
        Step(2);
        return fixture;
    }

    [Fact]
    public void Once_tracking_starts_the_set_is_loaded_every_card_gets_a_tracked_only_handler_and_the_device_tracker_stops()
    {
        var scan = Scan();

        Assert.True(LogSink.Contains(LogLevel.Info, "Dataset Loaded"));
        Assert.False(LogSink.Contains(LogLevel.Info, "Failed to set focus mode (unsupported mode)."));
        Assert.Equal(FocusMode.ContinuousAuto, scan.Scene.Sdk.CameraDevice!.focusMode);
        Assert.True(scan.Scene.Sdk.CardTracker!.IsActive);
        Assert.False(scan.Scene.Sdk.DeviceTracker!.IsActive);
        Assert.Same(scan.Spawner.currentDataset, scan.Scene.Sdk.CardTracker.ActiveDataSets.Single());
        foreach (var card in new[] { "Owl", "Fox" })
        {
            var handler = scan.Handler(card);
            Assert.Equal(TargetStatusFilter.TrackedOnly, handler.statusFilter);
            Assert.Equal(card, handler.SceneObject.Name);
        }

        // The linker holds two entries for "Owl" and one for "owl"; getting this config proves the
        // first match wins.
        Assert.Same(scan.Owl, scan.Handler("Owl").imageZumiLink!.Value.zumiConfig);
        Assert.Null(scan.Handler("Fox").imageZumiLink);
    }

    [Theory]
    [InlineData("Missing", "Data set Missing does not exist.")]
    [InlineData("Broken", "Failed to load data set Broken.")]
    public void A_set_that_is_missing_or_unreadable_logs_its_error_and_the_failure_and_leaves_the_tracker_stopped(string name, string error)
    {
        var scan = Scan(name);

        Assert.True(LogSink.Contains(LogLevel.Error, error));
        Assert.True(LogSink.Contains(LogLevel.Info, "Dataset Load Failed"));
        Assert.False(LogSink.Contains(LogLevel.Info, "Dataset Loaded"));
        Assert.False(scan.Scene.Sdk.CardTracker!.IsActive);
        Assert.Empty(scan.Scene.Sdk.CardTracker.ActiveDataSets);
    }

    [Fact]
    public void A_camera_that_refuses_continuous_focus_is_logged_and_scanning_goes_on()
    {
        var scan = Scan(focusModes: [FocusMode.SingleShotAuto]);

        Assert.True(LogSink.Contains(LogLevel.Info, "Failed to set focus mode (unsupported mode)."));
        Assert.True(LogSink.Contains(LogLevel.Info, "Dataset Loaded"));
        scan.Show("Owl");
        Assert.Contains("found Owl", scan.Events);
    }

    [Fact]
    public void A_linked_card_raises_found_then_scanned_and_gets_a_fresh_copy_of_its_model_each_time_it_is_found()
    {
        var scan = Scan();

        scan.Show("Owl");
        var first = scan.Handler("Owl").spawnedZumi!;
        // The order matters: the card is announced first, and the model's Init runs before its
        // OnSpawn.
        Assert.Equal(["found Owl", "scanned owl", "init owl", "spawn"], scan.Events);
        Assert.True(Flushed.GetInt("owl_Unlocked") == 1);
        Assert.Equal("Owl model", first.Name);
        Assert.Same(scan.Scene.Target("Owl").Transform, first.Transform.Parent);

        scan.Scene.Sdk.TakeCardAway();
        Step();
        Assert.False(first.Exists);
        Assert.Null(scan.Handler("Owl").spawnedZumi);

        scan.Show("Owl");
        // The event list is never cleared, so the expected list holds the first round, the loss
        // and the second round.
        Assert.Equal(["found Owl", "scanned owl", "init owl", "spawn", "lost Owl", "found Owl", "scanned owl", "init owl", "spawn"], scan.Events);
        Assert.NotSame(first, scan.Handler("Owl").spawnedZumi);
    }

    [Fact]
    public void A_card_without_a_link_raises_found_and_lost_and_nothing_else()
    {
        var scan = Scan();

        scan.Show("Fox");
        scan.Scene.Sdk.TakeCardAway();
        Step();

        Assert.Equal(["found Fox", "lost Fox"], scan.Events);
        Assert.False(Flushed.HasKey("owl_Unlocked"));
        Assert.Equal(0, scan.Scene.Target("Fox").Transform.ChildCount);
    }

    [Fact]
    public void A_colouring_link_places_the_colouring_model_and_a_region_capture_copy()
    {
        var scan = Scan();
        // A link is a struct and the handlers received theirs during Scan, so changing the
        // linker's entry does not reach them. The content has to be attached again below for the
        // colouring flag to take effect.
        scan.Linker.links[0] = scan.Linker.links[0] with { usedByColoring = true };
        scan.Spawner.regionCaptureTemplate = new Engine.Templates.ObjectTemplate("Capture", _ => { });
        scan.Spawner.AttachContentToTrackables(scan.Spawner.currentDataset!);
        Step();

        scan.Show("Owl");

        var handler = scan.Handler("Owl");
        Assert.Equal("Owl colouring model", handler.spawnedZumi!.Name);
        Assert.Equal("Capture", handler.spawnedRegionCapture!.Name);
    }

    [Fact]
    public void Loading_again_clears_the_old_handlers_and_content_of_the_cards()
    {
        var scan = Scan();
        scan.Show("Owl");
        var oldHandler = scan.Handler("Owl");

        // Owl is still in view here, so the reload has a live handler and a placed model to clear.
        Assert.True(scan.Spawner.LoadDataSet("Cards"));
        Step();

        Assert.False(oldHandler.Exists);
        Assert.Equal(0, scan.Scene.Target("Owl").Transform.ChildCount);
        Assert.Single(scan.Scene.Target("Owl").SceneObject.Components.OfType<TrackableEventHandler>());
    }

    [Fact]
    public void After_a_game_started_another_card_places_nothing_and_raises_nothing()
    {
        var scan = Scan();
        var table = new GameTable(Host);
        // The game starts after the handlers were attached, so this covers switching off existing
        // handlers: even the loss of the card goes unreported.
        table.Start();

        scan.Show("Owl");
        scan.Scene.Sdk.TakeCardAway();
        Step();

        Assert.Empty(scan.Events);
        Assert.False(scan.Handler("Owl").Enabled);
        Assert.Equal(0, scan.Scene.Target("Owl").Transform.ChildCount);
    }

    [Fact]
    public void Leaving_the_scene_starts_the_device_tracker_again()
    {
        var scan = Scan();
        Assert.False(scan.Scene.Sdk.DeviceTracker!.IsActive);

        Host.DestroyImmediate(scan.Spawner.SceneObject);

        Assert.True(scan.Scene.Sdk.DeviceTracker.IsActive);
    }

    void IDisposable.Dispose()
    {
        // The runner disposes through the interface and so lands here. The scene goes first, while
        // the host is still up; the call below then resolves to the inherited Dispose, not to this
        // explicit one, so it does not recurse.
        fixture?.Dispose();
        Dispose();
    }
}
