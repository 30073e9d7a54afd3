/*
 * Drives the game screen through play and checks its score labels, combo badge, exit popup and
 * tutorial popup. The tests build a GameTable, start it and act as the player with hits, misses,
 * key presses and clicks, then read the views through ScreenGame. Time matters in several of them:
 * the exit popup sets the time scale to 0, and the round's timer does not exist until the tutorial
 * popup has been dismissed.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Input;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Tests;
using Quillmoor.UI.Views;

namespace Quillmoor.Game.Tests.GameScreens;

public sealed class GameScreenTests : StoredGameTestBase
{
    [Fact]
    public void Score_and_high_score_follow_the_scoring_and_count_up_together_past_the_record()
    {
        var table = new GameTable(Host);
        DependencyManager.Require<ZumisPreferences>().SaveHighScore(table.Zumi.id, 10);
        table.StartAndPlay();
        var screen = ScreenGame.Screen;
        Assert.Equal("10", screen.highScoreLabel!.Text);

        // The first hit makes 10, which equals the stored record, so the high score label stays at
        // 10. The second makes 20, and from there both labels show the same number.
        table.Hit();
        Assert.Equal("10", screen.scoreLabel!.Text);
        Assert.Equal("10", screen.highScoreLabel.Text);

        table.Hit();
        Assert.Equal("20", screen.scoreLabel.Text);
        Assert.Equal("20", screen.highScoreLabel.Text);
    }

    [Fact]
    public void The_combo_badge_shows_each_new_multiplier_and_is_let_go_on_a_miss()
    {
        var table = new GameTable(Host);
        table.StartAndPlay();
        var combo = ScreenGame.Screen.comboPanel!;
        Assert.False(combo.multiplierGO!.ActiveSelf);

        // Four hits in a row bring the multiplier to 2, the first value for which the badge is
        // expected to appear.
        for (var i = 0; i < 4; i++)
        {
            table.Hit();
        }

        Assert.Equal("2x", combo.multiplierLabel!.Text);
        Assert.True(combo.multiplierGO.ActiveSelf);

        table.Miss();
        // The badge is given half a second after the miss before it must be inactive.
        StepSeconds(0.5f);
        Assert.False(combo.multiplierGO.ActiveSelf);
    }

    [Theory]
    [InlineData(2, "2x")]
    [InlineData(3, "3x")]
    [InlineData(12, "12x")]
    public void The_combo_text_is_the_multiplier_and_an_x(int multiplier, string text) =>
        Assert.Equal(text, ComboPanel.MultiplierText(multiplier));

    [Fact]
    public void Escape_opens_the_exit_popup_which_stops_time_and_closes_it_again()
    {
        var table = new GameTable(Host);
        table.StartAndPlay();
        table.Press(Key.Escape);
        Assert.NotNull(ScreenGame.Open<GameExitPopup>());
        Assert.Equal(0f, Host.Time.TimeScale);
        // With the time scale at 0, two seconds of steps must leave the clock at exactly this
        // value. After the second Escape one more second has to bring it below.
        var left = table.Clock.current;
        StepSeconds(2f);
        Assert.Equal(left, table.Clock.current);

        table.Press(Key.Escape);
        Assert.Null(ScreenGame.Open<GameExitPopup>());
        Assert.Equal(1f, Host.Time.TimeScale);
        StepSeconds(1f);
        Assert.True(table.Clock.current < left);
    }

    [Fact]
    public void The_exit_popups_stay_button_resumes_the_game()
    {
        var table = new GameTable(Host);
        table.StartAndPlay();
        ScreenGame.Screen.LeaveGame();
        Step();
        var popup = ScreenGame.Open<GameExitPopup>()!;
        Assert.Equal(0f, Host.Time.TimeScale);

        // Goes through the popup's own button instead of closing the view directly, so the
        // button's wiring is tested too. The time scale must return to 1, or the resumed game
        // would stand still.
        var stay = popup.GetComponentInChildren<UI.Buttons.CloseParentViewButton>()!;
        Host.Click(stay);
        Assert.Null(ScreenGame.Open<GameExitPopup>());
        Assert.Equal(1f, Host.Time.TimeScale);
        Assert.NotNull(ScreenGame.Open<GameScreen>());
    }

    [Fact]
    public void The_first_game_shows_the_tutorial_popup_until_its_button_is_pressed()
    {
        var table = new GameTable(Host, tutorialFinished: false);
        table.Start();
        Step();
        var screen = ScreenGame.Screen;
        Assert.True(screen.showingTutorial);
        Assert.True(screen.tutorialPopup!.ActiveSelf);

        // While the tutorial popup is up, Escape must not open the exit popup.
        table.Press(Key.Escape);
        Assert.Null(ScreenGame.Open<GameExitPopup>());

        screen.HideTutorial();
        Assert.False(screen.tutorialPopup.ActiveSelf);
        // The round's timer coming into being is the sign that the game moves on once the tutorial
        // is hidden.
        table.StepUntil(() => table.Manager.gameTimer!.timer is not null);
    }
}
