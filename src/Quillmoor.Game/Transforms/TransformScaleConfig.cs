namespace Quillmoor.Transforms;

/// <summary>A scale animation shared by every object that uses it.</summary>
public sealed class TransformScaleConfig
{
    public TransformScale scale { get; init; } = new();
}
