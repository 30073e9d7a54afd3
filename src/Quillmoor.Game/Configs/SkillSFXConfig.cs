using Quillmoor.Engine.Audio;

namespace Quillmoor;

/// <summary>The sounds of a skill: when it is applied, on each piece spawned or thrown and bin spawned while it lasts, and when it ends.</summary>
public sealed class SkillSFXConfig
{
    public AudioClip? OnSkillApply;
    public AudioClip? OnGarbageSpawned;
    public AudioClip? OnGarbageThrown;
    public AudioClip? OnTrashBinSpawned;
    public AudioClip? OnSkillRemove;
}
