/*
 * Keeps a box as centre and half sizes, works out its corners on demand, and returns a new box for
 * each change, going through corner form to take in a point.
 */
using System.Numerics;

namespace Quillmoor.Engine.Rendering;

/// <summary>An axis-aligned box given by its centre and its half sizes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>
    /// Points on a face count as inside; a negative half size puts Min above Max, so nothing
    /// passes.
    /// </summary>
    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.Y >= min.Y && point.Z >= min.Z
            && point.X <= max.X && point.Y <= max.Y && point.Z <= max.Z;
    }

    /// <summary>
    /// The old box stays covered, so growing from a default value keeps the origin inside.
    /// </summary>
    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The world box around this local box after <paramref name="localToWorld"/> (row-vector convention).</summary>
    public Bounds Transform(Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(Center, localToWorld);
        var e = Extents;
        // Absolute values add up each axis's reach whatever its sign: a quarter turn about Z takes
        // half sizes (2, 1, 0) to (1, 2, 0). Translation moves only the centre.
        var extents = new Vector3(
            (MathF.Abs(localToWorld.M11) * e.X) + (MathF.Abs(localToWorld.M21) * e.Y) + (MathF.Abs(localToWorld.M31) * e.Z),
            (MathF.Abs(localToWorld.M12) * e.X) + (MathF.Abs(localToWorld.M22) * e.Y) + (MathF.Abs(localToWorld.M32) * e.Z),
            (MathF.Abs(localToWorld.M13) * e.X) + (MathF.Abs(localToWorld.M23) * e.Y) + (MathF.Abs(localToWorld.M33) * e.Z));
        return new Bounds(center, extents);
    }
}
