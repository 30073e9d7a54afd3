using Quillmoor.Seeds;

namespace Quillmoor.Configs;

/// <summary>
/// One Zumi's authored record, as far as the game's scoring and seeds read it. The catalogue
/// fills it from the content bundle.
/// </summary>
public sealed class ZumiConfig
{
    public string id = string.Empty;
    public string name = string.Empty;
    public int seedsPerDay;
    public int pointsPerSeed;
    public SkillConfig? skill;
    public SeedType seedType;
}
