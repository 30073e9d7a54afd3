/*
 * Checks the timer panel's number formats, its countdown and end-time look, and its answer to a
 * miss that uses up the remaining time. The format tests call static methods with plain values,
 * while the others run a real game and move its clock with DevTool and timed steps. The last test
 * also binds a second, bare panel to the same game timer, so that one miss can be followed on
 * both.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.GameManagement;
using Quillmoor.UI.Views;

namespace Quillmoor.Game.Tests.GameScreens;

public sealed class TimerPanelTests : StoredGameTestBase
{
    /// <summary>
    /// Halves go to the even neighbour, so 10.5 shows 10 while 11.5 shows 12. Anything else goes to
    /// the nearer number, as 3.49 to 3 and 59.6 to 60.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 10)]
    [InlineData(11.5f, 12)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(3.49f, 3)]
    [InlineData(59.6f, 60)]
    [InlineData(0f, 0)]
    public void Seconds_are_the_nearest_whole_number_with_halves_to_even(float timeLeft, int shown) =>
        Assert.Equal(shown, TimerPanel.ShownSeconds(timeLeft));

    [Theory]
    [InlineData(5f, "-5")]
    [InlineData(2.5f, "-2.5")]
    [InlineData(0.25f, "-0.25")]
    public void A_penalty_is_written_in_the_short_number_format(float penalty, string text) =>
        Assert.Equal(text, TimerPanel.PenaltyText(penalty));

    [Fact]
    public void The_screen_counts_down_and_turns_to_its_end_time_look_at_the_breakpoint()
    {
        var table = new GameTable(Host);
        table.Start();
        Step();
        var panel = ScreenGame.Screen.timerPanel!;
        Assert.Equal("60", panel.label!.Text);
        table.StepUntil(() => table.Manager.gameTimer!.timer is not null);
        // After 1.2 of 60 seconds, 58.8 are left: the label rounds to 59 and the bar stands near
        // 0.98.
        StepSeconds(1.2f);
        Assert.Equal("59", panel.label!.Text);
        Assert.InRange(panel.progress!.FillAmount, 0.97f, 0.99f);
        Assert.False(panel.animator!.GetBool(TimerPanel.END_TIME));

        // From about 58.8 seconds this leaves some 0.3 above the breakpoint, and the 1.6 seconds
        // stepped next carry the clock across it in normal running, with time left for the look to
        // change.
        DependencyManager.Require<DevTool>().SubtractGameTime(60f - panel.breakpoint - 1.5f);
        StepSeconds(1.6f);
        Assert.True(panel.animator.GetBool(TimerPanel.END_TIME));
        Assert.Equal(Host.Resources.Load<UI.Theme.UiTheme>(UI.Theme.UiTheme.RESOURCE_PATH)!.Danger, panel.label.Color);
    }

    [Fact]
    public void A_miss_at_three_seconds_left_with_a_five_second_penalty_ends_the_game_and_still_shows_minus_five()
    {
        var table = new GameTable(Host);
        table.StartAndPlay();
        var screenPanel = ScreenGame.Screen.timerPanel!;

        // A bare panel shows the triggers before any look answers them.
        var bare = Host.CreateObject("Bare timer");
        var animator = ParameterAnimator.Add(bare, (TimerPanel.END_TIME, AnimatorParameterType.Bool), (TimerPanel.WRONG_SHOT, AnimatorParameterType.Trigger));
        var pop = ParameterAnimator.Add(Host.CreateObject("Bare pop"), (TimerPanel.PLAY, AnimatorParameterType.Trigger));
        var penalty = Host.UI.CreateElement("Penalty", bare.Transform).SceneObject.AddComponent<Label>();
        var panel = bare.AddComponent<TimerPanel>(p =>
        {
            p.animator = animator;
            p.timeDecreaseAnimator = pop;
            p.timeDecreaseLabel = penalty;
        });
        panel.Init(table.Manager.gameTimer!);
        // Leaves 3 seconds, or about 2.9 after the short step. Both triggers are then reset, so
        // finding them set later proves that the miss fired them.
        DependencyManager.Require<DevTool>().SubtractGameTime(57f);
        StepSeconds(0.1f);
        animator.ResetTrigger(TimerPanel.WRONG_SHOT);
        pop.ResetTrigger(TimerPanel.PLAY);

        table.Miss();

        // The penalty of 5 is larger than the time left, so the miss ends the game. Both panels
        // must still write the full penalty, not the 2.9 seconds that were really taken.
        Assert.True(table.Manager.gameFinished);
        Assert.Equal("-5", penalty.Text);
        Assert.True(animator.GetTrigger(TimerPanel.WRONG_SHOT));
        Assert.True(pop.GetTrigger(TimerPanel.PLAY));
        Assert.Equal("-5", screenPanel.timeDecreaseLabel!.Text);
        Assert.NotNull(ScreenGame.Open<GameOverPopup>());
    }
}
