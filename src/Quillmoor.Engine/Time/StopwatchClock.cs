/*
 * Counts seconds from its own construction, using Stopwatch timestamps rather than calendar time.
 */
using System.Diagnostics;

namespace Quillmoor.Engine.Time;

public sealed class StopwatchClock : IClock
{
    private readonly long origin = Stopwatch.GetTimestamp();

    public double NowSeconds => Stopwatch.GetElapsedTime(origin).TotalSeconds;
}
