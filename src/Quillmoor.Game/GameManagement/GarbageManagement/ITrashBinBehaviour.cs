namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>Feedback of a bin; the bin forwards every notification to each of its behaviours in component order.</summary>
public interface ITrashBinBehaviour
{
    void OnCatch();

    void OnHit();

    void OnOneSpaceLeft();

    void OnMiss();

    void OnSwap();

    void OnShowHint();

    void OnHideHint();
}
