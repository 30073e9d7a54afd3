/*
 * Checks when routines started on a Ticker continue after the different kinds of wait. Most tests
 * run Body, which notes a step before its wait and another, with the frame number, after it. The
 * host is then stepped by hand and the notes show whether and in which frame the routine resumed.
 * Deactivating or destroying the ticker's object must end its routines for good.
 */
using System.Collections;
using Quillmoor.Engine.Waiting;

namespace Quillmoor.Engine.Tests.Core;

public sealed class WaitTests : EngineTestBase
{
    private readonly List<string> steps = [];

    private Ticker NewTicker() => Host.CreateObject("ticker").AddComponent<Ticker>();

    private IEnumerator Body(object wait)
    {
        steps.Add("before");
        yield return wait;
        steps.Add($"after@{Host.Time.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_and_resumes_on_the_next_frame()
    {
        // Yielding null waits for the next frame. The first note is written inside Run, before the
        // host has stepped at all.
        NewTicker().Run(Body(null!));
        Assert.Equal(["before"], steps);

        Host.Step(Frame);
        Assert.Equal(["before", "after@1"], steps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Time_scale_zero_holds_game_time_waits_but_not_real_time_waits(bool realTime)
    {
        Host.Time.TimeScale = 0f;
        NewTicker().Run(Body(realTime ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f)));

        // Sixty frames make one second, twice the wait. With game time stopped, the real-time
        // routine alone reaches its second note.
        Host.StepFrames(60, Frame);

        Assert.Equal(realTime, steps.Count == 2);
    }

    [Fact]
    public void A_game_time_wait_ends_in_the_first_frame_that_reaches_its_time()
    {
        NewTicker().Run(Body(Wait.Seconds(0.1f)));

        // Five steps of 0.02 add up to a nominal 0.1, yet the routine is still waiting; it
        // continues in the sixth.
        Host.StepFrames(5, 0.02f);
        Assert.Single(steps);
        Host.Step(0.02f);
        Assert.Equal("after@6", steps[^1]);
    }

    [Fact]
    public void Real_time_waits_follow_the_wall_clock_even_when_frames_are_short()
    {
        // This test needs its own host, because it moves the clock directly between steps.
        var clock = new Quillmoor.Engine.Time.SteppedClock();
        var host = new Quillmoor.Engine.Core.EngineHost(clock);
        var ticker = host.CreateObject("t").AddComponent<Ticker>();
        var done = false;
        ticker.Run(Until(() => done = true, Wait.RealSeconds(1f)));

        host.Step(Frame);
        // Two short frames amount to about 0.03 s of frame time, so it must be this jump of 2 s
        // that ends the one-second wait.
        clock.Advance(2.0);
        host.Step(Frame);

        Assert.True(done);
    }

    [Fact]
    public void A_wait_whose_object_is_deactivated_never_continues()
    {
        var ticker = NewTicker();
        var routine = ticker.Run(Body(Wait.Seconds(0.1f)));
        // Deactivation stops the routine at once and for good; reactivating the object doesn't
        // revive it, although the wait would long be over.
        ticker.SceneObject.SetActive(false);
        Host.StepFrames(30, Frame);
        ticker.SceneObject.SetActive(true);
        Host.StepFrames(30, Frame);

        Assert.Equal(["before"], steps);
        Assert.True(routine.WasStopped);
    }

    [Fact]
    public void A_wait_whose_object_is_destroyed_never_continues()
    {
        var ticker = NewTicker();
        ticker.Run(Body(null!));
        Host.DestroyImmediate(ticker.SceneObject);
        Host.StepFrames(3, Frame);

        Assert.Equal(["before"], steps);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_late_updates_of_the_same_frame()
    {
        var ticker = NewTicker();
        ticker.Run(Body(null!));
        // Gets the ticker past its first frame, so the next routine starts on a running component
        // and should finish within frame 2.
        Host.Step(Frame);
        steps.Clear();
        ticker.Run(Body(Wait.EndOfFrame));

        Host.Step(Frame);

        Assert.Equal(["before", "after@2"], steps);
    }

    [Fact]
    public void Nested_routines_and_conditions_run_in_order()
    {
        var flag = false;
        NewTicker().Run(Outer());

        // The first step passes Inner's null wait; the others leave it held at the condition,
        // since flag is still false.
        Host.StepFrames(3, Frame);
        Assert.Equal(["outer", "inner"], steps);
        flag = true;
        Host.StepFrames(2, Frame);
        Assert.Equal(["outer", "inner", "released", "outer-end"], steps);

        IEnumerator Outer()
        {
            steps.Add("outer");
            // Yielding another enumerator runs it as a nested routine, and Outer continues after
            // Inner has ended.
            yield return Inner();
            steps.Add("outer-end");
        }

        IEnumerator Inner()
        {
            yield return null;
            steps.Add("inner");
            yield return Wait.Until(() => flag);
            steps.Add("released");
        }
    }

    private static IEnumerator Until(Action after, object wait)
    {
        yield return wait;
        after();
    }
}
