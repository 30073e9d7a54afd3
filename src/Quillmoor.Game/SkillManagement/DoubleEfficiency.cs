namespace Quillmoor.SkillManagement;

/// <summary>Every piece counts two items while the skill applies, the one on screen included.</summary>
public sealed class DoubleEfficiency : SkillEffect
{
    public override void Apply()
    {
        garbageSpawner!.spawnAmount = 2;
        garbageSpawner.ChangeGarbage();
    }

    /// <summary>A piece already on screen keeps its two until thrown.</summary>
    public override void Remove() => garbageSpawner!.spawnAmount = 1;
}
