namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>What the bin spawner needs from the game rules: the type of the piece spawned last, if any.</summary>
public interface IGarbageSource
{
    GarbageType? CurrentGarbageType { get; }
}
