using System.Numerics;

namespace Quillmoor.Transforms;

/// <summary>Ranges, in degrees (minimum, maximum), for a random rotation about each axis.</summary>
public sealed record TransformRandomRotation
{
    public Vector2 xAxis { get; init; }

    public Vector2 yAxis { get; init; }

    public Vector2 zAxis { get; init; }
}
