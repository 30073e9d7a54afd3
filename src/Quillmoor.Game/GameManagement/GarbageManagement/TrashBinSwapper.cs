/*
 * Carries what a swap needs until its delay runs out; the spawner lowers the delay and reads the
 * rest when it replaces the bin.
 */
using Quillmoor.Engine.Core;

namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>One pending replacement of a bin; making it plays the bin's swap feedback.</summary>
public sealed class TrashBinSwapper
{
    public TrashBinSwapper(TrashBin despawningTrashBin, float delay, bool checkForCurrentGarbage)
    {
        this.despawningTrashBin = despawningTrashBin;
        this.delay = delay;
        this.checkForCurrentGarbage = checkForCurrentGarbage;
        // Read now, so the place is still known after the bin has been despawned.
        despawningParent = despawningTrashBin.Transform.Parent;
        despawningTrashBin.OnSwap();
    }

    public float delay { get; set; }

    public TrashBin despawningTrashBin { get; }

    public Transform? despawningParent { get; }

    public bool checkForCurrentGarbage { get; }
}
