namespace Quillmoor.Tracking.Simulated;

/// <summary>A tracker that is on or off; the simulated device tracker, and the base of the others.</summary>
public class SimulatedTracker : ITracker
{
    public bool IsActive { get; private set; }

    public virtual bool Start()
    {
        IsActive = true;
        return true;
    }

    public virtual void Stop() => IsActive = false;
}
