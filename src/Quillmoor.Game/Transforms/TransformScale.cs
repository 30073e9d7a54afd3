using Quillmoor.Engine.Animation;

namespace Quillmoor.Transforms;

/// <summary>A scale animation: one curve per axis over normalised time, its length and a size multiplier.</summary>
public sealed record TransformScale
{
    public AnimationCurve xAxis { get; init; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public AnimationCurve yAxis { get; init; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public AnimationCurve zAxis { get; init; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public float time { get; init; } = 1f;

    public float scaleMultiplier { get; init; } = 1f;
}
