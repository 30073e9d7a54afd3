using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Particles;

/// <summary>Advances every enabled particle effect on game time, after the late updates.</summary>
internal sealed class ParticleSimulation : IFrameSystem
{
    public void RunFrame(EngineHost host)
    {
        var effects = host.Rendering.ParticleEffects;
        var dt = host.Time.DeltaTime;
        for (var i = 0; i < effects.Length; i++)
        {
            effects[i].Simulate(dt);
        }
    }
}
