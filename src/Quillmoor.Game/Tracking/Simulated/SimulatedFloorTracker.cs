namespace Quillmoor.Tracking.Simulated;

/// <summary>Finds the desk's floor after running for a set time; stopping it forgets the floor.</summary>
public sealed class SimulatedFloorTracker(float findDelay) : SimulatedTracker
{
    private float runningFor;

    public bool FloorFound => IsActive && runningFor >= findDelay;

    public override void Stop()
    {
        base.Stop();
        runningFor = 0f;
    }

    public void Advance(float deltaSeconds)
    {
        if (IsActive)
        {
            runningFor += deltaSeconds;
        }
    }
}
