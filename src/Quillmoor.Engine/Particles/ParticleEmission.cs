namespace Quillmoor.Engine.Particles;

/// <summary>How many particles an effect emits: a steady rate and bursts at set times of each cycle.</summary>
public sealed class ParticleEmission
{
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second of game time while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts at times from 0 up to (not including) the effect's duration.</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Replaces burst <paramref name="index"/>, or adds it when index is the burst count.</summary>
    public void SetBurst(int index, ParticleBurst burst)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, Bursts.Count);
        if (index == Bursts.Count)
        {
            Bursts.Add(burst);
        }
        else
        {
            Bursts[index] = burst;
        }
    }
}
