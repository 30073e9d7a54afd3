/*
 * Measures the engine's per-object update cost with no window: 1,000 Mover components each shift
 * their own transform once a frame. Run steps 120 uncounted frames first, then times 3,000 and
 * reports real frames per second and bytes allocated per frame.
 */
using System.Diagnostics;
using Quillmoor.Engine.Core;

namespace Gleamo.Bench;

/// <summary>1,000 objects, each with a component that moves it every frame, stepped headless.</summary>
public sealed class ObjectsScenario : IBenchScenario
{
    private const int ObjectCount = 1000;
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 3000;
    /// <summary>
    /// The simulated step is fixed, so 3,000 frames are 50 seconds of engine time however long they
    /// really take.
    /// </summary>
    private const float FrameSeconds = 1f / 60f;

    public string Name => "objects-1000";

    public void Run(BenchReport report)
    {
        var host = new EngineHost();
        for (var i = 0; i < ObjectCount; i++)
        {
            host.CreateObject($"mover {i}").AddComponent<Mover>();
        }

        host.StepFrames(WarmupFrames, FrameSeconds);
        // Counts this thread's allocations only, and starts after the warm-up so creating the
        // objects is left out.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.StepFrames(MeasuredFrames, FrameSeconds);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        report.Figure("frames-per-second", MeasuredFrames / watch.Elapsed.TotalSeconds, "fps");
        report.Figure("alloc-bytes-per-frame", (double)allocated / MeasuredFrames, "bytes");
    }

    private sealed class Mover : Component
    {
        protected override void OnUpdate() =>
            Transform.LocalPosition += new System.Numerics.Vector3(Time.DeltaTime, 0f, 0f);
    }
}
