/*
 * Pins down how the simulated tracking SDK behaves over time: start-up, focus modes, data sets,
 * card recognition, floor finding and restart. Tests change the SDK's state directly, then step
 * the host in frames of 0.02 s to land just before or after a delay, using the scene's defaults of
 * 0.5 s for cards and 1 s for the floor. Tests that need the layer started step one frame before
 * activating a set. A status read without a step in between checks that the change happens at
 * once.
 */
using System.Numerics;
using Quillmoor.Tests;
using Quillmoor.Tracking;

namespace Quillmoor.Game.Tests.Tracking;

public sealed class SimulatedTrackingSdkTests : GameTestBase, IDisposable
{
    private readonly SimulatedScene scene;

    public SimulatedTrackingSdkTests()
    {
        scene = new SimulatedScene(Host);
    }

    [Fact]
    public void Starts_on_the_first_frame_and_tells_listeners_registered_before_and_after()
    {
        var calls = new List<string>();
        scene.Sdk.RegisterStarted(() => calls.Add("early"));
        Assert.False(scene.Sdk.IsStarted);

        Host.Step(Frame);
        // Registered after the start, this listener must still be called. The further frames show
        // that neither listener is called twice.
        scene.Sdk.RegisterStarted(() => calls.Add("late"));
        Host.StepFrames(3);

        Assert.True(scene.Sdk.IsStarted);
        Assert.Equal(["early", "late"], calls);
        Assert.True(scene.Sdk.DeviceTracker!.IsActive);
    }

    [Fact]
    public void Does_not_start_while_the_camera_component_is_disabled()
    {
        // Disabled before any frame has run, so the start is held back; enabling it lets the very
        // next frame start the layer.
        scene.Camera.Enabled = false;
        Host.StepFrames(5);
        Assert.False(scene.Sdk.IsStarted);

        scene.Camera.Enabled = true;
        Host.Step(Frame);
        Assert.True(scene.Sdk.IsStarted);
    }

    [Theory]
    [InlineData(FocusMode.ContinuousAuto, true, FocusMode.ContinuousAuto)]
    [InlineData(FocusMode.SingleShotAuto, true, FocusMode.SingleShotAuto)]
    [InlineData(FocusMode.Fixed, false, FocusMode.ContinuousAuto)]
    public void Focus_modes_outside_the_camera_settings_are_refused_and_change_nothing(FocusMode mode, bool accepted, FocusMode after)
    {
        var camera = scene.Sdk.CameraDevice!;
        // Sets a known mode first. Fixed is not among the scene's default modes, so the refused
        // call must leave ContinuousAuto in place.
        Assert.True(camera.SetFocusMode(FocusMode.ContinuousAuto));

        Assert.Equal(accepted, camera.SetFocusMode(mode));
        Assert.Equal(after, camera.focusMode);
    }

    /// <summary>
    /// A name stands for a .json file inside the folder. "../Cards" points one level above the
    /// place where Cards.json was written, so it does not count as a set.
    /// </summary>
    [Theory]
    [InlineData(SimulatedScene.Cards, true)]
    [InlineData("Missing", false)]
    [InlineData("../Cards", false)]
    [InlineData("", false)]
    public void A_data_set_exists_only_as_a_file_of_the_data_set_folder(string name, bool exists) =>
        Assert.Equal(exists, scene.Sdk.DataSetExists(name));

    /// <summary>
    /// The cases are text that does not parse, an empty target list, a card of zero width and two
    /// cards sharing a name.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "targets": [] }""")]
    [InlineData("""{ "targets": [ { "name": "Owl", "width": 0, "height": 1 } ] }""")]
    [InlineData("""{ "targets": [ { "name": "Owl", "width": 1, "height": 1 }, { "name": "Owl", "width": 1, "height": 1 } ] }""")]
    public void A_broken_data_set_exists_but_fails_to_load_and_cannot_be_activated(string json)
    {
        scene.WriteDataSet("Broken", json);
        var tracker = scene.Sdk.CardTracker!;
        var set = tracker.CreateDataSet();

        // Existence looks at the file and not its content, so a set can exist and still fail to
        // load.
        Assert.True(scene.Sdk.DataSetExists("Broken"));
        Assert.False(set.Load("Broken"));
        Assert.False(tracker.ActivateDataSet(set));
        Assert.Empty(tracker.ActiveDataSets);
    }

    [Fact]
    public void Activating_a_set_makes_one_named_target_object_per_card_with_its_printed_size()
    {
        Host.Step(Frame);
        var set = scene.Activate();

        var owl = scene.Target("Owl");
        Assert.Equal("Owl", owl.SceneObject.Name);
        Assert.Equal(new Vector2(0.063f, 0.088f), owl.PrintedSize);
        Assert.Same(set, owl.DataSet);
        Assert.Equal(["Owl", "Fox"], scene.Sdk.AvailableCards());
        // Switching the set off and on again must leave two target objects, not four.
        Assert.True(scene.Sdk.CardTracker!.DeactivateDataSet(set));
        Assert.True(scene.Sdk.CardTracker.ActivateDataSet(set));
        var all = new List<CardTarget>();
        scene.Sdk.GetCardTargets(all);
        Assert.Equal(2, all.Count);
    }

    [Fact]
    public void A_card_in_view_is_tracked_after_the_recognition_delay_and_lost_at_once_when_taken()
    {
        Host.Step(Frame);
        scene.Activate();
        var owl = scene.Target("Owl");

        scene.Sdk.PutCardInView("Owl");
        // Twenty steps make 0.4 s, under the 0.5 s recognition delay; six more make 0.52 s and
        // pass it.
        Host.StepFrames(20, 0.02f);
        Assert.Equal(TargetStatus.NoPose, owl.Status);
        Host.StepFrames(6, 0.02f);
        Assert.Equal(TargetStatus.Tracked, owl.Status);

        scene.Sdk.TakeCardAway();
        // No frame is stepped after the card is taken, so the loss must be reported within the
        // call itself.
        Assert.Equal(TargetStatus.NoPose, owl.Status);
        Assert.Null(scene.Sdk.CardInView);
    }

    [Fact]
    public void Taking_another_card_loses_the_first_and_starts_recognition_afresh()
    {
        Host.Step(Frame);
        scene.Activate();
        scene.Sdk.PutCardInView("Owl");
        Host.StepFrames(30, 0.02f);

        // Owl has had 0.6 s and is past its delay. Fox must not inherit that time: it starts
        // without a pose and needs its own 0.5 s.
        scene.Sdk.PutCardInView("Fox");

        Assert.Equal(TargetStatus.NoPose, scene.Target("Owl").Status);
        Assert.Equal(TargetStatus.NoPose, scene.Target("Fox").Status);
        Host.StepFrames(30, 0.02f);
        Assert.Equal(TargetStatus.Tracked, scene.Target("Fox").Status);
    }

    [Fact]
    public void Stopping_the_card_tracker_loses_the_card_and_nothing_is_recognised_until_it_starts_again()
    {
        Host.Step(Frame);
        scene.Activate();
        scene.Sdk.PutCardInView("Owl");
        Host.StepFrames(30, 0.02f);

        scene.Sdk.CardTracker!.Stop();
        // The card stays in view for 0.6 s, long enough to be recognised if the tracker were
        // running.
        Host.StepFrames(30, 0.02f);
        Assert.Equal(TargetStatus.NoPose, scene.Target("Owl").Status);

        // Owl is not put in view again: the SDK still holds it, and starting the tracker is enough
        // to recognise it.
        scene.Sdk.CardTracker.Start();
        Host.StepFrames(30, 0.02f);
        Assert.Equal(TargetStatus.Tracked, scene.Target("Owl").Status);
    }

    [Fact]
    public void A_card_outside_the_active_sets_is_never_tracked()
    {
        Host.Step(Frame);
        scene.Activate();
        scene.Sdk.PutCardInView("Stranger");
        // At 1.2 s this is more than twice the recognition delay, so a late match would show up
        // too.
        Host.StepFrames(60, 0.02f);

        Assert.All(new[] { "Owl", "Fox" }, n => Assert.Equal(TargetStatus.NoPose, scene.Target(n).Status));
    }

    [Fact]
    public void The_floor_is_found_after_the_floor_tracker_ran_its_delay_and_forgotten_when_stopped()
    {
        Host.Step(Frame);
        var floor = scene.Sdk.FloorTracker!;
        var centre = new Vector2(0.5f, 0.5f);
        Assert.False(scene.Sdk.HitTestFloor(centre, out _));

        floor.Start();
        // Forty steps make 0.8 s, below the 1 s floor delay; fifteen more bring it to 1.1 s.
        Host.StepFrames(40, 0.02f);
        Assert.False(scene.Sdk.HitTestFloor(centre, out _));
        Host.StepFrames(15, 0.02f);
        Assert.True(scene.Sdk.HitTestFloor(centre, out var hit));
        // The scene's camera looks at the origin, so a ray through the centre of the view meets
        // the floor at X 0 and height 0.
        Assert.Equal(0f, hit.position.Y, 4);
        Assert.Equal(0f, hit.position.X, 3);
        Assert.Equal(Host.Time.FrameCount, hit.frame);

        floor.Stop();
        Assert.False(scene.Sdk.HitTestFloor(centre, out _));
    }

    [Fact]
    public void A_new_scene_starts_the_layer_afresh_without_the_old_targets()
    {
        Host.Step(Frame);
        scene.Activate();
        scene.Sdk.PutCardInView("Owl");

        // Shutting down and initialising reuses the same SDK object, so targets, active sets, the
        // card in view and the started flag must be cleared by these calls.
        scene.Sdk.Shutdown();
        scene.Sdk.Initialize(Host);

        var all = new List<CardTarget>();
        scene.Sdk.GetCardTargets(all);
        Assert.Empty(all);
        Assert.Empty(scene.Sdk.CardTracker!.ActiveDataSets);
        Assert.False(scene.Sdk.IsStarted);
        Assert.Null(scene.Sdk.CardInView);
    }

    void IDisposable.Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }
}
