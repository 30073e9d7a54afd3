namespace Quillmoor.Engine.Waiting;

/// <summary>
/// What a routine can yield. Yielding null waits one frame; an <see cref="System.Collections.IEnumerator"/>
/// runs nested to its end; a <see cref="Routine"/> or any <see cref="IWaitable"/> waits until done.
/// </summary>
public static class Wait
{
    /// <summary>Resumes in the end-of-frame phase of the current frame.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Game seconds: scaled by the time scale, so a scale of 0 holds it.</summary>
    public static object Seconds(float seconds) => new GameSecondsWait(seconds);

    /// <summary>Wall-clock seconds, whatever the time scale.</summary>
    public static object RealSeconds(float seconds) => new RealSecondsWait(seconds);

    public static object Until(Func<bool> condition) => new ConditionWait(condition, Expected: true);

    public static object While(Func<bool> condition) => new ConditionWait(condition, Expected: false);

    internal sealed class EndOfFrameWait;

    internal sealed record GameSecondsWait(float Seconds);

    internal sealed record RealSecondsWait(float Seconds);

    internal sealed record ConditionWait(Func<bool> Condition, bool Expected)
    {
        public bool IsDone => Condition() == Expected;
    }
}
