using System.Diagnostics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Tests.Backend;

/// <summary>
/// Steps a host until a condition holds. Downloads finish in the web layer on their own time,
/// so the budget is wall-clock seconds and the loop yields the processor between frames.
/// </summary>
public static class Frames
{
    public const float FRAME = 1f / 60f;

    public static void StepUntil(EngineHost host, Func<bool> condition, double budgetSeconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < budgetSeconds)
        {
            host.Step(FRAME);
            Thread.Yield();
        }

        Assert.True(condition(), $"Condition not met within {budgetSeconds} s of frames.");
    }
}
