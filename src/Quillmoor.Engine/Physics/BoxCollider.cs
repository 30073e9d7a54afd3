using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both local; it turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Matrix4x4 cachedToLocal;
    private long cachedVersion = -1;
    private bool cachedInvertible;
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds WorldBounds => new Bounds(Center, Vector3.Abs(Size) * 0.5f).Transform(Transform.LocalToWorldMatrix);

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!TryGetWorldToLocal(out var toLocal))
        {
            return false;
        }

        // In the box's own space the ray keeps its parameter: local(origin + t * dir) = localOrigin + t * localDir.
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Vector3.Abs(Size) * 0.5f;
        if (!SlabEntry(origin, direction, half, out var distance, out var axis))
        {
            return false;
        }

        if (distance > maxDistance)
        {
            return false;
        }

        var localNormal = Vector3.Zero;
        localNormal[axis] = direction[axis] > 0f ? -1f : 1f;

        // Normals go through the inverse transpose so they stay perpendicular under non-uniform scale.
        var normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        hit = new RaycastHit(ray.GetPoint(distance), normal, distance, this);
        return true;
    }

    /// <summary>The inverse of the object's matrix, worked out again only when the transform changed.</summary>
    private bool TryGetWorldToLocal(out Matrix4x4 toLocal)
    {
        if (cachedVersion != Transform.Version)
        {
            cachedInvertible = Matrix4x4.Invert(Transform.LocalToWorldMatrix, out cachedToLocal);
            cachedVersion = Transform.Version;
        }

        toLocal = cachedToLocal;
        return cachedInvertible;
    }

    /// <summary>Where a ray enters an origin-centred box (slab method), and across which axis.</summary>
    private static bool SlabEntry(Vector3 origin, Vector3 direction, Vector3 half, out float entry, out int axis)
    {
        entry = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        axis = 0;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(direction[i]) < 1e-12f)
            {
                if (MathF.Abs(origin[i]) > half[i])
                {
                    return false;
                }

                continue;
            }

            var t1 = (-half[i] - origin[i]) / direction[i];
            var t2 = (half[i] - origin[i]) / direction[i];
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            if (t1 > entry)
            {
                entry = t1;
                axis = i;
            }

            exit = MathF.Min(exit, t2);
        }

        return entry <= exit && entry >= 0f;
    }
}
