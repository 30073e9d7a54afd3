using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;

namespace Quillmoor.GameManagement;

/// <summary>
/// A ballistic flight at a fixed launch angle, computed in the frame of the game table so the
/// arc stays upright however the table is turned. Single-precision arithmetic throughout.
/// </summary>
public sealed class ParabolaTrajectory
{
    private const float Deg2Rad = 0.017453292f;
    private const float Sqrt2 = 1.4142135f;

    public ParabolaTrajectory(float speed, float angle, float midRangeBreakpoint)
    {
        gravity = speed;
        firingAngle = angle;
        breakPoint = midRangeBreakpoint;
    }

    public float gravity { get; } = 200f;

    public float firingAngle { get; } = 60f;

    public float breakPoint { get; }

    public float elapseTime { get; private set; }

    public float Vx { get; private set; }

    public float Vy { get; private set; }

    public float flightDuration { get; private set; }

    public Transform? projectileTransform { get; private set; }

    public Transform? parentOffset { get; private set; }

    public bool isInitialized => projectileTransform is not null;

    public bool reachedDestination => isInitialized && elapseTime >= flightDuration;

    public bool reachedBreakpoint => isInitialized && breakPoint <= elapseTime / flightDuration;

    /// <summary>Whether this flight was made with these settings, so it can fly again for them.</summary>
    public bool Uses(float speed, float angle, float midRangeBreakpoint) =>
        gravity == speed && firingAngle == angle && breakPoint == midRangeBreakpoint;

    /// <summary>Back to the state of a new flight, not yet initialised.</summary>
    public void Clear()
    {
        projectileTransform = null;
        parentOffset = null;
        elapseTime = 0f;
        Vx = 0f;
        Vy = 0f;
        flightDuration = 0f;
    }

    public void Init(Transform projectileTransform, Vector3 target, Transform parentOffset)
    {
        this.projectileTransform = projectileTransform;
        this.parentOffset = parentOffset;
        var toTable = Quaternion.Inverse(parentOffset.Rotation);
        var s = Vector3.Transform(projectileTransform.Position - parentOffset.Position, toTable);
        var e = Vector3.Transform(target - parentOffset.Position, toTable);

        var horizontal = new Vector2(e.X - s.X, e.Z - s.Z);
        var d = horizontal.Length();
        var h = s.Y - e.Y;
        var theta = firingAngle * Deg2Rad;
        var sin2Theta = MathF.Sin(2f * theta);
        var sinTheta = MathF.Sin(theta);
        var v = d * Sqrt2 * MathF.Sqrt(gravity) * MathF.Sqrt(1f / sin2Theta)
            / MathF.Sqrt((2f * d) + (h * sin2Theta / (sinTheta * sinTheta)));

        Vx = v * MathF.Cos(theta);
        Vy = v * MathF.Sin(theta);
        flightDuration = d / Vx;
        elapseTime = 0f;

        if (!float.IsFinite(flightDuration) || !float.IsFinite(Vy) || flightDuration < 0f)
        {
            // No ballistic arc reaches the target with these settings (no gravity, a flat or
            // vertical angle, a target straight above or too high): land at once rather than hang.
            Log.Warning($"No throw arc reaches the target (gravity {gravity}, angle {firingAngle}); the piece lands at once.");
            Vx = 0f;
            Vy = 0f;
            flightDuration = 0f;
        }

        if (d > 0f)
        {
            projectileTransform.Rotation = Transform.LookRotation(new Vector3(horizontal.X / d, 0f, horizontal.Y / d), Vector3.UnitY);
        }
    }

    /// <summary>One explicit step: constant speed toward the target, vertical speed falling with time.</summary>
    public void Move(float deltaTime)
    {
        if (projectileTransform is null || parentOffset is null || elapseTime >= flightDuration)
        {
            return;
        }

        var local = new Vector3(0f, deltaTime * (Vy - (gravity * elapseTime)), Vx * deltaTime);
        var alongCarrier = Vector3.Transform(local, projectileTransform.Rotation);
        projectileTransform.Position += Vector3.Transform(alongCarrier, parentOffset.Rotation);
        elapseTime += deltaTime;
    }
}
