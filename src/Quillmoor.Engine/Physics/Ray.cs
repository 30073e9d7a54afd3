/*
 * Pairs an origin with a direction that the constructor scales to length one, so the argument of
 * GetPoint is a true distance.
 */
using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>A half-line from <see cref="Origin"/> along a unit <see cref="Direction"/>.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        var length = direction.Length();
        // The negated comparison also rejects a NaN length, which a plain less-or-equal test would
        // let through.
        if (!(length > 1e-12f) || !float.IsFinite(length))
        {
            throw new ArgumentException("A ray needs a finite, non-zero direction.", nameof(direction));
        }

        Origin = origin;
        Direction = direction / length;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);
}
