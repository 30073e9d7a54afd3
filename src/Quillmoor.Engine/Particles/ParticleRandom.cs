using System.Numerics;

namespace Quillmoor.Engine.Particles;

/// <summary>A small seeded generator (xorshift32) so effects replay the same way in tests.</summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(uint seed)
    {
        // Zero is xorshift's one fixed point.
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / (1 << 24));
    }

    public float Range(ParticleRange range) => range.Evaluate(NextFloat());

    public Vector3 OnUnitSphere()
    {
        var z = (2f * NextFloat()) - 1f;
        var (sin, cos) = MathF.SinCos(2f * MathF.PI * NextFloat());
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(r * cos, r * sin, z);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(NextFloat());

    public Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(2f * MathF.PI * NextFloat());
        return new Vector2(cos, sin) * MathF.Sqrt(NextFloat());
    }
}
