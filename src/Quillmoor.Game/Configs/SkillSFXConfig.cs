namespace Quillmoor;

/// <summary>
/// The sounds of a skill, named by their resource path; the audio layer resolves them when it
/// plays them.
/// </summary>
public sealed class SkillSFXConfig
{
    public string? OnSkillApply;
    public string? OnGarbageSpawned;
    public string? OnGarbageThrown;
    public string? OnTrashBinSpawned;
    public string? OnSkillRemove;
}
