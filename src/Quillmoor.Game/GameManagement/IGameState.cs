namespace Quillmoor.GameManagement;

/// <summary>What the game rules read from the owner of the game's lifecycle, on the same object.</summary>
public interface IGameState
{
    /// <summary>True while the tutorial popup is shown; swipes are ignored then.</summary>
    bool showingTutorial { get; }

    /// <summary>True once the game has ended; no further piece is spawned.</summary>
    bool gameFinished { get; }
}
