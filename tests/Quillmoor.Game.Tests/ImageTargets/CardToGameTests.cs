/*
 * Follows the way from a card held before the camera to a running game. ScanSceneFixture supplies
 * the scan screen and a simulated tracker; the tests show a card, click the start button and look
 * at what is left of the scanning side. Starting must pass the card's Zumi to the game screen,
 * turn off card tracking and bring the game camera to the front.
 */
using Quillmoor.Engine.Rendering;
using Quillmoor.GameManagement;
using Quillmoor.Tests;
using Quillmoor.Tracking;
using Quillmoor.Tracking.Simulated;
using Quillmoor.UI;
using Quillmoor.UI.Views;

namespace Quillmoor.Game.Tests.ImageTargets;

public sealed class CardToGameTests : GameTestBase
{
    private readonly ScanSceneFixture scan;

    public CardToGameTests()
    {
        scan = new ScanSceneFixture(Host, Content);
    }

    [Fact]
    public void Start_on_a_found_card_starts_the_game_with_its_zumi_and_cards_are_ignored_from_then_on()
    {
        var screen = scan.Screen;
        var started = 0;
        GameManager.GameStarted += () => started++;
        scan.Show("Puffwing");
        Assert.Same(Host.FindFirst<GameManager>(), screen.gameManager);

        Host.Click(screen.startGameButton!.GetComponent<Engine.UI.Button>()!);

        Assert.Equal(1, started);
        var gameScreen = Host.FindFirst<GameScreen>(includeInactive: true);
        Assert.NotNull(gameScreen);
        Assert.Equal("puffwing", gameScreen.zumiConfig?.id);
        Assert.False(scan.Sdk.CardTracker!.IsActive);
        Assert.False(Host.FindFirst<CardTray>(includeInactive: true)!.SceneObject.ActiveInHierarchy);
        Assert.All(Host.FindAll<TrackableEventHandler>(includeInactive: true), h => Assert.False(h.Enabled));

        // The tracker is switched back on by hand so that the new card could be found. No Zumi may
        // spawn even then, because the card handlers themselves are disabled.
        scan.Sdk.CardTracker.Start();
        scan.Show("Breezle");
        Assert.Null(Host.FindAll<TrackableEventHandler>(includeInactive: true).Single(h => h.SceneObject.Name == "Breezle").spawnedZumi);
    }

    [Fact]
    public void The_desk_and_the_scan_screen_give_way_to_the_game_table_at_start()
    {
        // Takes the last camera in the rendering list, read anew on each call, so the same helper
        // gives the tracking camera before the start and the game camera after it.
        Camera LastDrawn() => Host.Rendering.Cameras[^1];
        var screen = scan.Screen;
        scan.Show("Puffwing");
        Assert.NotNull(LastDrawn().GetComponent<TrackingCamera>());

        Host.Click(screen.startGameButton!.GetComponent<Engine.UI.Button>()!);
        Host.StepFrames(1);

        Assert.Equal("Game Camera", LastDrawn().SceneObject.Name);
        Assert.Same(LastDrawn(), Host.Rendering.MainCamera);
        Assert.False(screen.SceneObject.ActiveInHierarchy);
    }
}
