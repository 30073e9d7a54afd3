/*
 * Drives the countdown by hand through Update, with no engine host, to fix the exact update in
 * which it expires, that it does so once, and that zero elapsed time never triggers it.
 */
using Quillmoor.Tools;

namespace Quillmoor.Game.Tests.Foundation.Timers;

public sealed class CountDownTimerTests
{
    /// <summary>
    /// Expiry comes one update after the remaining time drops below zero. With 0.25 and steps of
    /// 0.1 the third update leaves -0.05 and the fourth raises the event. With 1 and 0.5 the second
    /// leaves exactly 0, which is not yet below.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 2)]
    [InlineData(0.25f, 0.1f, 4)]
    [InlineData(0.3f, 0.1f, 5)]
    [InlineData(1f, 0.5f, 4)]
    public void It_expires_in_the_update_after_the_time_went_below_zero(float delay, float step, int expectedUpdate)
    {
        var timer = new CountDownTimer(delay);
        var raisedAt = new List<int>();
        timer.OnTimeExpired += () => raisedAt.Add(0);

        var update = 0;
        // The limit of 100 turns a timer that never expires into a failed assertion instead of an
        // endless loop.
        while (raisedAt.Count == 0 && update < 100)
        {
            update++;
            timer.Update(step);
        }

        Assert.Equal(expectedUpdate, update);
        Assert.True(timer.isTimeExpired);
        Assert.False(timer.isPlaying);
        for (var i = 0; i < 5; i++)
        {
            timer.Update(step);
        }

        Assert.Single(raisedAt);
    }

    [Fact]
    public void A_new_timer_is_playing_with_its_whole_delay()
    {
        var timer = new CountDownTimer(2f);

        Assert.Equal((2f, 2f), (timer.totalTime, timer.currentTime));
        Assert.True(timer.isPlaying);
        Assert.False(timer.isTimeExpired);
    }

    [Fact]
    public void A_zero_delay_does_not_expire_while_no_time_passes()
    {
        var timer = new CountDownTimer(0f);
        var raised = false;
        timer.OnTimeExpired += () => raised = true;

        timer.Update(0f);

        Assert.False(raised);
        Assert.True(timer.isPlaying);
    }
}
