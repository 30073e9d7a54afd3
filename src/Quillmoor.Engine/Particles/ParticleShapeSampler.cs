/*
 * Turns draws from the caller's generator into a birth position and a unit direction; the
 * generator is a mutable struct, so it comes by ref to keep its state advancing between calls.
 */
using System.Numerics;

namespace Quillmoor.Engine.Particles;

/// <summary>Picks a birth position and a unit direction, local to the effect, for each shape.</summary>
internal static class ParticleShapeSampler
{
    public static (Vector3 Position, Vector3 Direction) Sample(
        ParticleShape shape, float radius, float angleDegrees, ref ParticleRandom random)
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
                var inside = random.InsideUnitSphere();
                // A point almost at the centre gives no usable direction to normalize, so a fresh
                // random one replaces it.
                var outward = inside.LengthSquared() > 1e-12f ? Vector3.Normalize(inside) : random.OnUnitSphere();
                return (inside * radius, outward);
            case ParticleShape.Cone:
                var disc = random.InsideUnitCircle() * radius;
                // Measured from +Y: 30 degrees with a draw of 0.5 tilts by 15.
                var tilt = angleDegrees * MathF.PI / 180f * random.NextFloat();
                var (sinTilt, cosTilt) = MathF.SinCos(tilt);
                var (sinTurn, cosTurn) = MathF.SinCos(2f * MathF.PI * random.NextFloat());
                return (new Vector3(disc.X, 0f, disc.Y), new Vector3(sinTilt * cosTurn, cosTilt, sinTilt * sinTurn));
            default:
                return (Vector3.Zero, random.OnUnitSphere());
        }
    }
}
