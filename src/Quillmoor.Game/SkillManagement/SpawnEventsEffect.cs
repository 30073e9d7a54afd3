using Quillmoor.GameManagement.GarbageManagement;

namespace Quillmoor.SkillManagement;

/// <summary>
/// A presentation effect that answers the table's spawns while its skill applies. It keeps the
/// spawners it subscribed to, so it unsubscribes from the same ones even if the table changed.
/// </summary>
public abstract class SpawnEventsEffect : SkillEffect
{
    private GarbageSpawner? garbageSource;
    private TrashBinSpawner? binSource;

    protected void SubscribeToSpawns()
    {
        garbageSource = garbageSpawner;
        binSource = trashBinSpawner;
        if (garbageSource is not null)
        {
            garbageSource.GarbageSpawned += OnGarbageSpawned;
        }

        if (binSource is not null)
        {
            binSource.TrashBinSpawned += OnTrashBinSpawned;
        }
    }

    protected void UnsubscribeFromSpawns()
    {
        if (garbageSource is not null)
        {
            garbageSource.GarbageSpawned -= OnGarbageSpawned;
        }

        if (binSource is not null)
        {
            binSource.TrashBinSpawned -= OnTrashBinSpawned;
        }

        garbageSource = null;
        binSource = null;
    }

    protected abstract void OnGarbageSpawned();

    protected abstract void OnTrashBinSpawned();
}
