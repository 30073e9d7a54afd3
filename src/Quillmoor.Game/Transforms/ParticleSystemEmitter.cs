using Quillmoor.Engine.Core;
using Quillmoor.Engine.Particles;

namespace Quillmoor.VFX;

/// <summary>Starts and stops its own particle effect, optionally with a burst of a given size.</summary>
public sealed class ParticleSystemEmitter : Component
{
    public int amountMultiplier { get; set; } = 1;

    public ParticleEffect? particleSystem { get; private set; }

    public ParticleEmission? emissionModule => particleSystem?.Emission;

    public void Play() => particleSystem?.Play();

    /// <summary>Sets the first burst to <c>amountMultiplier × particlesAmount</c> particles at time 0, then plays.</summary>
    public void Play(int particlesAmount)
    {
        if (particleSystem is null)
        {
            return;
        }

        particleSystem.Emission.SetBurst(0, new ParticleBurst(0f, amountMultiplier * particlesAmount));
        particleSystem.Play();
    }

    /// <summary>Stops emitting on its own effect only; live particles finish.</summary>
    public void Stop() => particleSystem?.Stop(withChildren: false);

    protected override void OnCreate()
    {
        particleSystem = GetComponent<ParticleEffect>();
    }
}
