using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Pooling;

namespace Quillmoor.GameManagement;

/// <summary>Flies its carrier along a <see cref="ParabolaTrajectory"/> to a target anchor and reports the breakpoint and the landing.</summary>
public sealed class Throwable : Component, IPoolable
{
    // The last flight, cleared and flown again by the next spawn so a warm pool makes no garbage.
    private ParabolaTrajectory? spare;

    public ParabolaTrajectory? trajectory { get; private set; }

    public Transform? currentTarget { get; private set; }

    /// <summary>True from <see cref="MoveTo"/> until the carrier returns to the pool.</summary>
    public bool isFlying => trajectory is { isInitialized: true };

    public event Action<Throwable>? ReachedBreakpoint;

    public event Action<Throwable>? Reached;

    public void MoveTo(Transform target, Transform parentTransform)
    {
        trajectory ??= NewTrajectory();
        currentTarget = target;
        trajectory.Init(Transform, target.Position, parentTransform);
    }

    public void OnSpawned() => trajectory = NewTrajectory();

    public void OnDespawned()
    {
        Reached = null;
        ReachedBreakpoint = null;
        trajectory = null;
        currentTarget = null;
    }

    protected override void OnUpdate()
    {
        if (trajectory is not { isInitialized: true } flight)
        {
            return;
        }

        flight.Move(Time.DeltaTime);
        if (flight.reachedBreakpoint)
        {
            ReachedBreakpoint?.Invoke(this);
        }

        if (flight.reachedDestination)
        {
            Reached?.Invoke(this);
        }
    }

    private ParabolaTrajectory NewTrajectory()
    {
        var move = DependencyManager.Require<GameConfig>().moveConfig;
        if (spare is not null && spare.Uses(move.moveSpeed, move.firingAngle, move.midDestinationBreakpoint))
        {
            spare.Clear();
            return spare;
        }

        return spare = new ParabolaTrajectory(move.moveSpeed, move.firingAngle, move.midDestinationBreakpoint);
    }
}
