namespace Quillmoor.Transforms;

/// <summary>A random rotation shared by every object that uses it.</summary>
public sealed class TransformRotationConfig
{
    public TransformRandomRotation rotation { get; init; } = new();
}
