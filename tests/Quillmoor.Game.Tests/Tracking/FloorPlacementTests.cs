/*
 * Covers placing content on a simulated floor. A finder component hit-tests the floor and forwards
 * a placement to the positioner, which moves the stage there and activates it. The two lists
 * filled by the constructor's event handlers let the tests compare reported hits with where
 * objects ended up. The floor tracker has to be started after the first frame and run past its
 * delay before a hit is possible.
 */
using System.Numerics;
using Quillmoor.Tests;
using Quillmoor.Tracking;

namespace Quillmoor.Game.Tests.Tracking;

public sealed class FloorPlacementTests : GameTestBase, IDisposable
{
    private readonly SimulatedScene scene;
    private readonly FloorFinderIndicator finder;
    private readonly ContentPositioner positioner;
    private readonly List<FloorHit> automaticHits = [];
    private readonly List<FloorHit> placed = [];

    public FloorPlacementTests()
    {
        scene = new SimulatedScene(Host, floorFindDelay: 0.2f);
        var stage = Host.CreateObject("Stage");
        // The stage starts hidden, so finding it active later proves that the placement showed it.
        stage.SetActive(false);
        var indicator = Host.CreateObject("Indicator");
        positioner = Host.CreateObject("Positioner").AddComponent<ContentPositioner>(p => p.anchorStage = stage);
        finder = Host.CreateObject("Finder").AddComponent<FloorFinderIndicator>(f =>
        {
            f.planeIndicator = indicator;
            f.contentPositioner = positioner;
        });
        finder.AutomaticHitTest += automaticHits.Add;
        positioner.ContentPlaced += placed.Add;
    }

    [Fact]
    public void The_finder_reports_hits_only_once_the_floor_is_found_and_moves_its_indicator_there()
    {
        Host.Step(Frame);
        scene.Sdk.FloorTracker!.Start();
        // Five steps of 0.02 s make 0.1 s, short of the 0.2 s delay; the ten steps below bring the
        // total to 0.3 s.
        Host.StepFrames(5, 0.02f);
        Assert.Empty(automaticHits);
        Assert.False(finder.PlaceAt(new Vector2(0.5f, 0.5f)));

        Host.StepFrames(10, 0.02f);

        Assert.NotEmpty(automaticHits);
        // The newest hit carries the current frame number, so the finder was still reporting in
        // the last step.
        Assert.Equal(Host.Time.FrameCount, automaticHits[^1].frame);
        Assert.Equal(automaticHits[^1].position, finder.planeIndicator!.Transform.Position);
    }

    [Fact]
    public void Placing_moves_the_stage_to_the_hit_and_shows_it_until_the_anchor_is_unconfigured()
    {
        Host.Step(Frame);
        scene.Sdk.FloorTracker!.Start();
        Host.StepFrames(15, 0.02f);

        Assert.True(finder.PlaceAt(new Vector2(0.3f, 0.4f)));

        var stage = positioner.anchorStage!;
        Assert.True(stage.ActiveSelf);
        Assert.True(positioner.IsAnchored);
        Assert.Equal(placed.Single().position, stage.Transform.Position);
        Assert.Equal(0f, stage.Transform.Position.Y, 4);

        positioner.UnconfigureAnchor();
        Assert.False(stage.ActiveSelf);
        Assert.False(positioner.IsAnchored);
    }

    [Fact]
    public void The_indicators_show_and_hide_their_objects()
    {
        var midAir = Host.CreateObject("MidAir");
        var placer = Host.CreateObject("Placer").AddComponent<MidAirIndicator>(m => m.midAirIndicator = midAir);

        placer.DisableMidAirIndicator();
        finder.HidePlaneIndicator();
        Assert.False(midAir.ActiveSelf);
        Assert.False(finder.planeIndicator!.ActiveSelf);

        placer.ShowMidAirIndicator();
        finder.ShowPlaneIndicator();
        Assert.True(midAir.ActiveSelf);
        Assert.True(finder.planeIndicator.ActiveSelf);
    }

    void IDisposable.Dispose()
    {
        scene.Dispose();
        // This reaches the inherited Dispose and not itself, because an explicit interface
        // implementation cannot be called by its simple name.
        Dispose();
    }
}
