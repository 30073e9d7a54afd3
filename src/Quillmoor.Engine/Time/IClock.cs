namespace Quillmoor.Engine.Time;

/// <summary>The wall clock the engine reads real time from; tests replace it.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed origin.</summary>
    double NowSeconds { get; }
}
