using Quillmoor.Engine.Core;
using Quillmoor.Engine.Particles;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Seeds;

/// <summary>The burst of seeds around a counter, drawn with that colour's seed picture.</summary>
public sealed class SeedVFX : Component
{
    public ParticleEffect? VFX { get; set; }

    public void Init(Texture? picture)
    {
        if (VFX is not null)
        {
            VFX.Texture = picture;
        }
    }

    public void Play() => VFX?.Play();

    /// <summary>Stops emitting everywhere below, leaving live particles to finish their flight.</summary>
    public void Stop() => VFX?.Stop(withChildren: true, clear: false);

    protected override void OnCreate() => VFX ??= GetComponent<ParticleEffect>();
}
