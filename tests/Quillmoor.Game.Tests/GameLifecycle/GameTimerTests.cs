/*
 * Tests the game's clock, which wraps a timer created only after the loading wait. Penalties,
 * developer commands and the freeze all act on that one timer, and its expiry ends the game. A
 * wrong throw costs 5 seconds when the piece lands, not when it is thrown. The event list records
 * the order in which subtraction and expiry are reported.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.GameManagement;

namespace Quillmoor.Game.Tests.GameLifecycle;

public sealed class GameTimerTests : GameTableTestBase
{
    private readonly List<string> events = [];

    private GameTimer Timer => Table.Manager.gameTimer!;

    [Fact]
    public void The_clock_starts_only_when_the_loading_wait_is_over()
    {
        Table.Start();
        StepSeconds(2.9f);
        Assert.Null(Timer.timer);
        Assert.False(Timer.timeIsUp);

        StepSeconds(0.2f);
        Assert.InRange(Timer.timer!.current, 59.8f, 60f);
    }

    [Fact]
    public void A_miss_with_less_time_left_than_the_penalty_ends_the_game_at_once_and_reports_the_whole_penalty()
    {
        Table.StartAndPlay();
        GameResult? over = null;
        GameManager.GameOver += r => over = r;
        Timer.TimeSubtracted += t => events.Add($"-{t}");
        Timer.GameTimerExpired += () => events.Add("expired");
        // This leaves at most 3 seconds, less than the penalty of 5.
        DevTool.SubtractGameTime(57f);

        Table.ThrowWrong();
        Assert.Null(over);
        Table.StepUntil(() => Table.Landed);

        // Expiry comes before "-5" because the timer reaches zero during the subtraction, which is
        // reported only afterwards, and with the full 5 instead of the 3 that were left.
        Assert.Equal(["-57", "expired", "-5"], events);
        Assert.Equal(GameResult.None, over);
        Assert.True(Timer.timeIsUp);
        Assert.True(Table.Manager.gameFinished);

        // The game over returned the landing piece to its pool; the landing must not return it again.
        Assert.Equal(0, LogSink.Count(Engine.Logging.LogLevel.Warning));
    }

    [Fact]
    public void A_miss_while_frozen_is_free_and_the_first_miss_after_costs_again()
    {
        Table.StartAndPlay();
        Timer.TimeSubtracted += t => events.Add($"-{t}");
        DevTool.SubtractGameTime(10f);
        Table.Manager.FreezeTime(true);
        var frozenAt = Timer.timer!.current;

        Table.Miss();
        DevTool.AddGameTime(1f);
        DevTool.SubtractGameTime(1f);
        // While frozen, the miss and both commands leave the time as it was and raise no
        // subtraction event.
        Assert.Equal(frozenAt, Timer.timer.current);
        Assert.True(Timer.timer.pause);

        Table.Manager.FreezeTime(false);
        Table.Miss();
        Assert.Equal(["-10", "-5"], events);
        // The second miss costs 5 seconds, and the clock also runs while the piece is in flight,
        // hence the room up to 7.
        Assert.InRange(frozenAt - Timer.timer.current, 5f, 7f);
    }

    [Fact]
    public void Added_time_never_passes_the_game_duration()
    {
        Table.StartAndPlay();
        StepSeconds(2f);

        DevTool.AddGameTime(10f);

        // About 58 seconds were left, and adding 10 stops at the full 60.
        Assert.Equal(60f, Timer.timer!.current);
    }

    [Fact]
    public void Every_running_frame_ticks_except_the_one_that_runs_out_which_expires_once()
    {
        Table.StartAndPlay();
        // With two and a half frames left, the first two frames tick and the third runs out and
        // expires. The last two raise nothing.
        DevTool.SubtractGameTime(60f - (2.5f * Frame));
        var ticks = new List<float>();
        Timer.GameTimerTick += (_, left) => ticks.Add(left);
        var expired = 0;
        Timer.GameTimerExpired += () => expired++;

        Step(5);

        Assert.Equal(2, ticks.Count);
        Assert.Equal(1, expired);
        Assert.True(Timer.timeIsUp);
    }

    [Fact]
    public void A_late_penalty_after_the_clock_ran_out_does_not_end_the_game_again()
    {
        Table.StartAndPlay();
        var overs = 0;
        GameManager.GameOver += _ => overs++;

        DevTool.SubtractGameTime(100f);
        // Lifting a freeze on a clock that has run out must not set it going again, or the next
        // penalty would end the game twice.
        Timer.FreezeTimer(false);
        DevTool.SubtractGameTime(5f);

        Assert.Equal(1, overs);
    }
}
