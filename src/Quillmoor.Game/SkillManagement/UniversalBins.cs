using Quillmoor.GameManagement.GarbageManagement;

namespace Quillmoor.SkillManagement;

/// <summary>Replaces every bin by a universal one while the skill applies.</summary>
public sealed class UniversalBins : SkillEffect
{
    public override void Apply()
    {
        game!.OverrideSpawnTypes([TrashBinType.Universal]);
        game.SwapAllTrashBins(false);
    }

    /// <summary>Typed bins come back, favouring one for the piece on screen; after the game's end, or with the table gone, nothing changes.</summary>
    public override void Remove()
    {
        if (gameManager!.gameFinished || game is not { Exists: true })
        {
            return;
        }

        game!.OverrideSpawnTypes([]);
        game.SwapAllTrashBins(true);
    }
}
