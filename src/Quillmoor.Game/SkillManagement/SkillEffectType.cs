namespace Quillmoor;

/// <summary>The rule changes a skill can make while it is applied.</summary>
public enum SkillEffectType
{
    TimeFreeze = 0,
    UniversalBins = 1,
    DoubleEfficiency = 2,
    FastSort = 3,
}
