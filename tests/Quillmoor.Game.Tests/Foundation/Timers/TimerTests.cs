/*
 * Tests the scene timer by stepping the host and recording its two events: ticks, as remaining
 * fraction and seconds, and expiries, as a count. StartTimer sets both the length and the
 * remaining time, and each unpaused frame then subtracts scaled time and ticks. The frame that
 * runs out raises the expiry instead of a tick. Remaining time can also be changed directly,
 * within zero and the length, and reaching zero that way expires at once, without waiting for a
 * frame.
 */
using Quillmoor.Tests;
using Timer = Quillmoor.Tools.Timer;

namespace Quillmoor.Game.Tests.Foundation.Timers;

public sealed class TimerTests : GameTestBase
{
    private readonly Timer timer;
    private readonly List<(float Normalized, float Seconds)> ticks = [];
    private int expired;

    public TimerTests()
    {
        timer = Timer.CreateTimer("GameTimer");
        timer.TimerExpired += () => expired++;
        timer.TimerTick += (n, s) => ticks.Add((n, s));
    }

    [Fact]
    public void A_new_timer_is_an_idle_named_object_in_the_active_scene_that_counts_as_expired()
    {
        // A timer never started is already expired by its state, yet frames raise no event for it.
        Host.StepFrames(3);

        Assert.Equal("GameTimer", timer.SceneObject.Name);
        Assert.Contains(timer.SceneObject, Host.Scenes.ActiveScene.Roots);
        Assert.True(timer.IsExpired);
        Assert.Equal(0f, timer.normalized);
        Assert.Empty(ticks);
        Assert.Equal(0, expired);
    }

    [Fact]
    public void A_running_timer_ticks_on_game_time_and_expires_exactly_once()
    {
        timer.StartTimer(0.5f);

        Host.Step(0.1f);
        // At scale 2 this 0.1 second step takes 0.2 seconds of game time: 0.5 falls to 0.4, then
        // to 0.2, giving fractions of 0.8 and 0.4.
        Host.Time.TimeScale = 2f;
        Host.Step(0.1f);

        Assert.Equal(0.2f, timer.current, 5);
        Assert.Equal([(0.8f, 0.4f), (0.4f, 0.2f)], ticks.Select(t => (MathF.Round(t.Normalized, 4), MathF.Round(t.Seconds, 4))));

        Host.Step(0.2f);
        Host.StepFrames(5);

        Assert.Equal(1, expired);
        Assert.Equal(0f, timer.current);
        Assert.True(timer.IsExpired);
        // The frame that ran out added no tick, so listeners never get a tick with zero left.
        Assert.Equal(2, ticks.Count);
    }

    [Fact]
    public void At_time_scale_zero_it_stands_still_and_keeps_reporting()
    {
        timer.StartTimer(3f);
        Host.Time.TimeScale = 0f;

        Host.StepFrames(4);

        Assert.Equal(3f, timer.current);
        // Zero scale differs from pause: frames still tick with unchanged values, while a paused
        // timer sends nothing.
        Assert.Equal(4, ticks.Count);
        Assert.All(ticks, t => Assert.Equal((1f, 3f), t));
    }

    [Fact]
    public void A_paused_timer_keeps_its_time_and_raises_nothing()
    {
        timer.StartTimer(1f);
        timer.pause = true;

        Host.StepFrames(120);

        Assert.Equal(1f, timer.current);
        Assert.Empty(ticks);
        Assert.Equal(0, expired);
        Assert.False(timer.IsExpired);
    }

    [Fact]
    public void Subtracting_past_zero_expires_at_once_and_no_frame_raises_it_again()
    {
        timer.StartTimer(2f);

        timer.SubtractCurrent(5f);

        Assert.Equal(0f, timer.current);
        Assert.Equal(1, expired);
        Host.StepFrames(10);
        Assert.Equal(1, expired);
        Assert.Empty(ticks);
    }

    [Fact]
    public void Subtracting_from_a_timer_that_ran_out_raises_again()
    {
        timer.StartTimer(1f);
        timer.SubtractCurrent(1f);

        // The timer is already at zero, but a direct subtraction raises the event each time. Only
        // the frame update is held to a single expiry.
        timer.SubtractCurrent(0.5f);

        Assert.Equal(2, expired);
    }

    [Fact]
    public void Adding_to_a_run_out_timer_brings_it_back_to_running_but_never_beyond_its_length()
    {
        timer.StartTimer(2f);
        timer.SubtractCurrent(2f);

        timer.AddCurrent(5f);

        Assert.Equal(2f, timer.current);
        Assert.False(timer.IsExpired);
        Host.Step(0.5f);
        // Adding 5 was capped at the length of 2, so one step of 0.5 leaves 1.5, and 1.5 / 2 is
        // 0.75.
        Assert.Equal((0.75f, 1.5f), ticks.Single());
    }

    [Fact]
    public void Stop_raises_nothing_and_leaves_an_expired_idle_timer()
    {
        timer.StartTimer(2f);

        timer.Stop();
        Host.StepFrames(3);

        Assert.True(timer.IsExpired);
        Assert.Equal(0f, timer.max);
        Assert.Equal(0, expired);
        Assert.Empty(ticks);
    }

    [Fact]
    public void Restarting_a_running_timer_sets_both_lengths_again()
    {
        timer.StartTimer(5f);
        Host.Step(1f);

        timer.StartTimer(2f);

        Assert.Equal((2f, 2f), (timer.current, timer.max));
        Assert.Equal(1f, timer.normalized);
    }

    [Fact]
    public void Destroying_a_timer_removes_it_at_the_end_of_the_frame_and_keeps_its_holder()
    {
        timer.StartTimer(0.01f);
        var holder = timer.SceneObject;

        Timer.DestroyTimer(timer);
        // Destruction waits for the end of the frame, so the timer still gets this update and its
        // 0.01 seconds run out. That explains the one expiry after DestroyTimer.
        Host.Step(1f);

        Assert.False(timer.Exists);
        Assert.True(holder.Exists);
        Assert.Null(holder.GetComponent<Timer>());
        Assert.Equal(1, expired);
        Host.StepFrames(2);
        Assert.Equal(1, expired);
    }
}
