/*
 * Measures allocation by reading the runtime's byte counter before and after a long run of
 * identical work. Each test first runs the same work for a while, so that one-time costs fall
 * outside the measured span. The result must be exactly zero, so anything added between the two
 * readings must not allocate either.
 */
using Quillmoor.Engine.Templates;
using Quillmoor.Pooling;
using Quillmoor.Tests;
using Timer = Quillmoor.Tools.Timer;

namespace Quillmoor.Game.Tests.Foundation.Pooling;

/// <summary>Warm pools and running timers make no garbage: steady play must not allocate per frame.</summary>
public sealed class SteadyStateAllocationTests : GameTestBase
{
    [Fact]
    public void Spawning_and_returning_warm_copies_allocates_nothing()
    {
        var pool = new TemplatePool(Host);
        var table = Host.CreateObject("Table").Transform;
        var template = new ObjectTemplate("Can", root =>
        {
            root.AddComponent<PoolProbeSilent>();
            Host.CreateObject("Label", root.Transform).AddComponent<PoolProbeSilent>();
        });
        // Builds the copies and lets collections reach their final size before the first reading.
        Cycle(pool, template, table, 50);

        // The counter covers the current thread only, so work moved to another thread would go
        // unmeasured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle(pool, template, table, 500);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_running_timer_allocates_nothing_per_frame()
    {
        var timer = Timer.CreateTimer(Host, "GameTimer");
        var ticks = 0;
        timer.TimerTick += (_, _) => ticks++;
        // Long enough that the timer is still running after all 510 frames.
        timer.StartTimer(1000f);
        Host.StepFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepFrames(500);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The 10 warm-up frames plus the 500 measured ones; this proves the timer really ticked
        // while nothing was allocated.
        Assert.Equal(510, ticks);
    }

    private static void Cycle(TemplatePool pool, ObjectTemplate template, Engine.Core.Transform table, int rounds)
    {
        for (var i = 0; i < rounds; i++)
        {
            var a = pool.Spawn(template, table);
            // Two copies are out at once, so each round needs two idle ones and returns both at
            // its end.
            var b = pool.Spawn(template, table);
            pool.Despawn(a);
            pool.Despawn(b);
        }
    }

    /// <summary>
    /// Only changes a number in its hooks. PoolProbe would spoil the measurement, because it builds
    /// strings and grows a list.
    /// </summary>
    private sealed class PoolProbeSilent : Engine.Core.Component, IPoolable
    {
        public int Spawned { get; private set; }

        public void OnSpawned() => Spawned++;

        public void OnDespawned() => Spawned--;
    }
}
