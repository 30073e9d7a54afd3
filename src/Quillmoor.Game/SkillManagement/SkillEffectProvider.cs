namespace Quillmoor.SkillManagement;

/// <summary>Makes the effect object of an effect type.</summary>
public static class SkillEffectProvider
{
    /// <summary>A new, uninitialised effect; null for a value outside the four known ones.</summary>
    public static SkillEffect? GetSkillEffect(SkillEffectType skillEffectType) => skillEffectType switch
    {
        SkillEffectType.TimeFreeze => new TimeFreeze(),
        SkillEffectType.UniversalBins => new UniversalBins(),
        SkillEffectType.DoubleEfficiency => new DoubleEfficiency(),
        SkillEffectType.FastSort => new FastSort(),
        _ => null,
    };
}
