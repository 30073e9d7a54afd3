namespace Quillmoor.Configs;

/// <summary>The effects a skill shows when applied and on each piece or bin spawned while it lasts.</summary>
public sealed class SkillVFXConfig
{
    public List<VFXConfig> OnSkillApply = [];
    public List<VFXConfig> OnGarbageSpawned = [];
    public List<VFXConfig> OnTrashBinSpawned = [];
}
