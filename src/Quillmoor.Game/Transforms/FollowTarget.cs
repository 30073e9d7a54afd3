/*
 * Records the object's pose relative to its target at start, then reapplies it in every late
 * update, overwriting other movement.
 */
using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Follow;

/// <summary>Keeps the placement relative to a target that the object had when it started.</summary>
public sealed class FollowTarget : Component
{
    public Transform? target { get; set; }

    public Vector3 offset { get; private set; }

    public Quaternion rotationOffset { get; private set; } = Quaternion.Identity;

    protected override void OnStart()
    {
        // Without a target here the offsets stay zero and identity, so one assigned later is
        // matched exactly.
        if (target is null)
        {
            return;
        }

        var toLocal = Quaternion.Inverse(Transform.Rotation);
        offset = Vector3.Transform(Transform.Position, toLocal) - Vector3.Transform(target.Position, toLocal);
        rotationOffset = Quaternion.Inverse(target.Rotation) * Transform.Rotation;
    }

    protected override void OnLateUpdate()
    {
        if (target is null)
        {
            return;
        }

        Transform.Rotation = target.Rotation * rotationOffset;
        // The offset is stored in this object's own frame, so the rotation must be set first.
        Transform.Position = target.Position + Vector3.Transform(offset, Transform.Rotation);
    }
}
