using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Particles;

/// <summary>
/// Live particles in parallel arrays; the first <see cref="Count"/> entries are alive. A dying
/// particle is replaced by the last one, so order is not kept. The arrays grow by doubling up to
/// <see cref="Capacity"/> and never shrink: a short burst made from a template costs a few
/// dozen entries instead of the full capacity, and a reused effect stops allocating once grown.
/// </summary>
internal sealed class ParticlePool(int capacity)
{
    private const int InitialLength = 16;

    private Vector3[] positions = [];
    private Vector3[] velocities = [];
    private float[] sizes = [];
    private float[] startSizes = [];
    private Color[] colors = [];
    private float[] ages = [];
    private float[] lifetimes = [];

    public int Capacity { get; } = capacity;

    public int Count { get; private set; }

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, Count);

    public ReadOnlySpan<Vector3> Velocities => velocities.AsSpan(0, Count);

    public ReadOnlySpan<float> Sizes => sizes.AsSpan(0, Count);

    public ReadOnlySpan<Color> Colors => colors.AsSpan(0, Count);

    public ReadOnlySpan<float> Ages => ages.AsSpan(0, Count);

    public ReadOnlySpan<float> Lifetimes => lifetimes.AsSpan(0, Count);

    /// <summary>Adds a particle; false when the pool is full.</summary>
    public bool Add(Vector3 position, Vector3 velocity, float size, float lifetime, Color color)
    {
        if (Count == Capacity)
        {
            return false;
        }

        if (Count == positions.Length)
        {
            Grow();
        }

        var i = Count++;
        positions[i] = position;
        velocities[i] = velocity;
        sizes[i] = size;
        startSizes[i] = size;
        colors[i] = color;
        ages[i] = 0f;
        lifetimes[i] = lifetime;
        return true;
    }

    public void Clear() => Count = 0;

    /// <summary>Ages, moves and recolours every particle; those past their lifetime die.</summary>
    public void Update(float dt, Vector3 gravity, Color startColor, Color endColor, float endSizeMultiplier)
    {
        var i = 0;
        while (i < Count)
        {
            var age = ages[i] + dt;
            if (age >= lifetimes[i])
            {
                RemoveAt(i);
                continue;
            }

            ages[i] = age;
            velocities[i] += gravity * dt;
            positions[i] += velocities[i] * dt;
            var t = age / lifetimes[i];
            colors[i] = Color.Lerp(startColor, endColor, t);
            sizes[i] = startSizes[i] * (1f + ((endSizeMultiplier - 1f) * t));
            i++;
        }
    }

    private void Grow()
    {
        var length = Math.Min(Capacity, Math.Max(InitialLength, positions.Length * 2));
        Array.Resize(ref positions, length);
        Array.Resize(ref velocities, length);
        Array.Resize(ref sizes, length);
        Array.Resize(ref startSizes, length);
        Array.Resize(ref colors, length);
        Array.Resize(ref ages, length);
        Array.Resize(ref lifetimes, length);
    }

    private void RemoveAt(int i)
    {
        var last = --Count;
        positions[i] = positions[last];
        velocities[i] = velocities[last];
        sizes[i] = sizes[last];
        startSizes[i] = startSizes[last];
        colors[i] = colors[last];
        ages[i] = ages[last];
        lifetimes[i] = lifetimes[last];
    }
}
