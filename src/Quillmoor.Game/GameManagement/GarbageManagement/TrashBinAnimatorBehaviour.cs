/*
 * Forwards a bin's catch, hit and miss to the animator found once in OnCreate; without one, those
 * calls do nothing.
 */
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;

namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>Plays the bin's catch, hit and miss animations through its animator's triggers.</summary>
public sealed class TrashBinAnimatorBehaviour : Component, ITrashBinBehaviour
{
    /// <summary>
    /// BinAnimations uses these three names for its parameters and states as well, so a trigger
    /// finds its move only while both sides share the constants.
    /// </summary>
    public const string ON_HIT = "Hit";
    public const string ON_MISS = "Miss";
    public const string ON_CATCH = "Catch";

    public Animator? animator { get; private set; }

    public void OnCatch() => animator?.SetTrigger(ON_CATCH);

    public void OnHit() => animator?.SetTrigger(ON_HIT);

    public void OnOneSpaceLeft()
    {
    }

    public void OnMiss() => animator?.SetTrigger(ON_MISS);

    public void OnSwap()
    {
    }

    public void OnShowHint()
    {
    }

    public void OnHideHint()
    {
    }

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
    }
}
