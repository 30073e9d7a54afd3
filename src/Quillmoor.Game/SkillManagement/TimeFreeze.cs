namespace Quillmoor.SkillManagement;

/// <summary>Stops the game clock while the skill applies.</summary>
public sealed class TimeFreeze : SkillEffect
{
    public override void Apply() => gameManager!.FreezeTime(true);

    public override void Remove() => gameManager!.FreezeTime(false);
}
