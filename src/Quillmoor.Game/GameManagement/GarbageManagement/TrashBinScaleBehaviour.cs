/*
 * Acts on the swap event alone: OnCreate looks up the scale provider on the same object, and
 * OnSwap runs it in reverse; a bin without a provider simply gets no shrink.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Transforms;

namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>Shrinks the bin away during its swap delay by playing its scale animation backwards.</summary>
public sealed class TrashBinScaleBehaviour : Component, ITrashBinBehaviour
{
    public TransformScaleProvider? transformScaleProvider { get; private set; }

    public void OnCatch()
    {
    }

    public void OnHit()
    {
    }

    public void OnOneSpaceLeft()
    {
    }

    public void OnMiss()
    {
    }

    public void OnSwap()
    {
        if (transformScaleProvider is null)
        {
            return;
        }

        // Set before Play, so the run that starts is already the backward one.
        transformScaleProvider.inverse = true;
        transformScaleProvider.Play();
    }

    public void OnShowHint()
    {
    }

    public void OnHideHint()
    {
    }

    protected override void OnCreate()
    {
        transformScaleProvider = GetComponent<TransformScaleProvider>();
    }
}
