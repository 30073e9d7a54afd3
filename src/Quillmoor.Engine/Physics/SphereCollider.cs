/*
 * Tests rays against a ball whose world centre and radius are worked out from the transform on
 * each read, so moving or scaling the object needs no refresh.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Physics;

/// <summary>A ball of <see cref="Radius"/> around the local <see cref="Center"/>, scaled by the object's largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Bounds WorldBounds => new(WorldCenter, new Vector3(WorldRadius));

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var center = WorldCenter;
        var radius = WorldRadius;
        var toCenter = center - ray.Origin;
        // Zero or less means the ray starts inside the ball or on its surface, which counts as a
        // miss.
        var c = toCenter.LengthSquared() - (radius * radius);
        if (c <= 0f)
        {
            return false;
        }

        var along = Vector3.Dot(toCenter, ray.Direction);
        var disc = (along * along) - c;
        // With the origin outside, a negative projection puts the whole ball behind the ray; a
        // negative discriminant means the line passes it by.
        if (along < 0f || disc < 0f)
        {
            return false;
        }

        // The smaller root is the entry: centre 5 ahead and radius 1 give c = 24, disc = 1 and
        // distance 4.
        var distance = along - MathF.Sqrt(disc);
        if (distance > maxDistance)
        {
            return false;
        }

        var point = ray.GetPoint(distance);
        hit = new RaycastHit(point, Vector3.Normalize(point - center), distance, this);
        return true;
    }
}
