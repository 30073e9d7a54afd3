namespace Quillmoor.Engine.Time;

/// <summary>
/// A fake wall clock for headless runs: each engine step advances it by the frame time, and a
/// test can add extra real time (a slow frame, a stall) with <see cref="Advance"/>.
/// </summary>
public sealed class SteppedClock : IClock
{
    public double NowSeconds { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        NowSeconds += seconds;
    }
}
