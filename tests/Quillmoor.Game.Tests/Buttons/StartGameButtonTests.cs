/*
 * Tests how the start button follows the card in view and starts a game. Each test places a button
 * on a canvas of its own, links it to the scene's card spawner and game manager with SetGame, and
 * then shows or removes a card through the ScanSceneFixture. The first test leaves out SetGame to
 * show that a card alone is not enough.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Game.Tests.ImageTargets;
using Quillmoor.GameManagement;
using Quillmoor.ImageTargets;
using Quillmoor.Tests;
using Quillmoor.UI.Buttons;
using Quillmoor.UI.Views;

namespace Quillmoor.Game.Tests.Buttons;

public sealed class StartGameButtonTests : GameTestBase
{
    private readonly ScanSceneFixture scan;

    /// <summary>
    /// xUnit creates a new instance for each test, so every test gets a fresh scan scene.
    /// </summary>
    public StartGameButtonTests()
    {
        scan = new ScanSceneFixture(Host, Content);
    }

    private GameManager Manager => Host.FindFirst<GameManager>()!;

    private (StartGameButton Start, Button Button) PlaceButton()
    {
        var canvas = Host.UI.CreateCanvas("Test Canvas", sortOrder: 100);
        var element = Host.UI.CreateElement("Start", canvas.Transform);
        element.Stretch();
        element.SceneObject.AddComponent<Image>();
        var button = element.SceneObject.AddComponent<Button>();
        var start = element.SceneObject.AddComponent<StartGameButton>();
        // One frame runs before the button is handed out, so tests see it after its components'
        // first update.
        Host.Step(Frame);
        return (start, button);
    }

    [Fact]
    public void Without_a_game_the_button_stays_unclickable_even_with_a_card_in_view()
    {
        var (_, button) = PlaceButton();

        scan.Show("Puffwing");

        Assert.False(button.Interactable);
    }

    [Fact]
    public void A_found_card_makes_it_clickable_and_a_click_starts_the_game_and_stops_card_tracking()
    {
        var (start, button) = PlaceButton();
        start.SetGame(Host.FindFirst<ImageTargetsSpawner>()!, Manager);
        var started = 0;
        // The event is static, so the handler is attached before the click and counts every start
        // raised from then on.
        GameManager.GameStarted += () => started++;

        scan.Show("Puffwing");
        Assert.True(button.Interactable);
        Host.Click(button);

        Assert.Equal(1, started);
        // The card is shown as "Puffwing" while the config id is lower case. The search includes
        // inactive objects, so the check does not depend on the screen being visible.
        Assert.Equal("puffwing", Host.FindFirst<GameScreen>(includeInactive: true)?.zumiConfig?.id);
        Assert.False(scan.Sdk.CardTracker!.IsActive);
    }

    [Fact]
    public void Losing_the_card_makes_it_unclickable_again()
    {
        var (start, button) = PlaceButton();
        start.SetGame(Host.FindFirst<ImageTargetsSpawner>()!, Manager);
        scan.Show("Puffwing");

        scan.Sdk.TakeCardAway();
        // A few frames pass so that the loss of the card can travel from the tracker to the
        // button.
        Host.StepFrames(5);

        Assert.False(button.Interactable);
        Assert.Null(start.currentTrackable);
    }
}
