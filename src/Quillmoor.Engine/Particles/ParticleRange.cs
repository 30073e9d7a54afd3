namespace Quillmoor.Engine.Particles;

/// <summary>A value picked at random between <see cref="Min"/> and <see cref="Max"/> for each particle.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => FromSingle(value);

    public static ParticleRange FromSingle(float value) => new(value, value);

    /// <summary>The value at <paramref name="t"/> (0 gives <see cref="Min"/>, 1 gives <see cref="Max"/>).</summary>
    public float Evaluate(float t) => Min + ((Max - Min) * t);
}
