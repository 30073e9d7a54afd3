using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Particles;

/// <summary>Advances every enabled particle effect on game time, after the late updates.</summary>
internal sealed class ParticleSimulation : IFrameSystem
{
    // A finishing effect may deactivate objects, which edits the live list; run over a copy
    // kept between frames so steady play does not allocate.
    private ParticleEffect[] running = [];

    public void RunFrame(EngineHost host)
    {
        var effects = host.Rendering.ParticleEffects;
        if (running.Length < effects.Length)
        {
            running = new ParticleEffect[effects.Length * 2];
        }

        effects.CopyTo(running);
        var count = effects.Length;
        var dt = host.Time.DeltaTime;
        for (var i = 0; i < count; i++)
        {
            if (running[i].IsActiveAndEnabled)
            {
                running[i].Simulate(dt);
            }

            running[i] = null!;
        }
    }
}
