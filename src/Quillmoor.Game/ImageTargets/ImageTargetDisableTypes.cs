namespace Quillmoor.ImageTargets;

/// <summary>What <see cref="ImageTargetContent"/> switches when a card's content is shown or hidden.</summary>
[Flags]
public enum ImageTargetDisableTypes
{
    WholeObject = 1,
    MeshRenderers = 2,
    SkinnedMeshRenderers = 4,
    ParticleSystemRenderers = 8,
    Colliders = 16,
    Canvases = 32,
}
