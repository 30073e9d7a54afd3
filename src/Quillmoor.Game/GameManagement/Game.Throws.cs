/*
 * Follows one throw from start to judgement. ThrowGarbage subscribes to the piece's two flight
 * events and sends it off; the breakpoint lets the bin react, and the arrival judges the hit,
 * returns the piece to the pool and requests the next one. The tutorial hooks in at both ends: a
 * spawned piece gets a line towards its correct bin, and enough correct hits remove it.
 */
using Quillmoor.Engine.Core;
using Quillmoor.GameManagement.GarbageManagement;

namespace Quillmoor.GameManagement;

public sealed partial class Game
{
    private void ThrowGarbage(Transform? target, Throwable? throwable)
    {
        // A piece already in the air keeps its first throw: throwing it again would judge it twice.
        if (target is null || throwable is null || throwable.isFlying || gameParent is null)
        {
            return;
        }

        // Cached once so that a throw adds no garbage for the collector.
        throwable.ReachedBreakpoint += onBreakpoint ??= OnThrowableReachedBreakpoint;
        throwable.Reached += onReached ??= OnThrowableReached;
        throwable.MoveTo(target, gameParent);
        currentThrowedGarbage = throwable;
        GarbageThrown?.Invoke();
    }

    private void OnThrowableReachedBreakpoint(Throwable throwable)
    {
        // Pieces come from a pool, so a handler left on one would run twice on its next throw.
        throwable.ReachedBreakpoint -= onBreakpoint;
        throwable.currentTarget?.SceneObject.GetComponentInParent<TrashBin>()?.OnCatch();
    }

    private void OnThrowableReached(Throwable throwable)
    {
        throwable.Reached -= onReached;
        // Covers a flight that arrived without passing the breakpoint; removing an absent handler
        // does nothing.
        throwable.ReachedBreakpoint -= onBreakpoint;
        currentThrowedGarbage = null;
        var bin = throwable.currentTarget?.SceneObject.GetComponentInParent<TrashBin>();
        CheckHit(throwable, bin);

        // A miss whose penalty ends the game has returned every piece already, this one too.
        if (Pool.used.ContainsKey(throwable.SceneObject))
        {
            Pool.Despawn(throwable.SceneObject);
        }

        if (!GameFinished)
        {
            // Read after CheckHit, because the hit just judged may have filled the bin; the next
            // piece then waits for the swap delay instead of the usual one.
            var full = bin is not null && bin.isFull;
            garbageSpawner?.Spawn(full ? garbageConfig.trashBinSwapDelay : garbageConfig.garbageSpawnDelay);
        }
    }

    private void CheckHit(Throwable throwable, TrashBin? bin)
    {
        // Without a bin or a Garbage component the landing is neither hit nor miss, yet the caller
        // still returns the piece and spawns another.
        if (bin is null || throwable.GetComponent<Garbage>() is not { } garbage)
        {
            return;
        }

        if (!bin.ContainsGarbage(garbage.garbageType))
        {
            Miss?.Invoke();
            bin.OnMiss();
            return;
        }

        if (tutorialMode)
        {
            // Misses leave the count alone: hit, miss, hit, hit gives 3 and ends the tutorial.
            // This happens before Hit is raised, so its listeners already see tutorialMode as
            // false.
            correctHits++;
            if (correctHits >= CORRECT_HITS_TO_STOP_TUTORIAL)
            {
                EndTutorial();
            }
        }

        Hit?.Invoke(garbage.count);
        bin.OnHit();
        if (bin.isFull)
        {
            trashBinSpawner?.SwapTrashBin(bin, garbageConfig.trashBinSwapDelay, checkForCurrentGarbage: false);
            Swap?.Invoke();
        }
    }

    private void OnGarbageSpawned()
    {
        if (!tutorialMode || garbageSpawner?.currentGarbage is not { } garbage || garbagePoint is null)
        {
            return;
        }

        // Also matches null, so a line is made for the first piece, reused for later ones and
        // replaced if it was destroyed.
        if (tutorialLine is not { Exists: true, IsDestroyRequested: false })
        {
            tutorialLine = garbageConfig.tutorialLine is { } template ? Host.Instantiate(template, garbagePoint) : null;
        }

        if (tutorialLine is not null && GetCorrectTrashBinParent(garbage.garbageType) is { } place)
        {
            var aim = place.Position;
            // Height is dropped: a bin place at (2, 1.5, 4) is aimed at as (2, 0, 4).
            tutorialLine.Transform.LookAt(new System.Numerics.Vector3(aim.X, 0f, aim.Z));
        }
    }

    private void EndTutorial()
    {
        tutorialMode = false;
        Host.Destroy(tutorialLine);
        tutorialLine = null;
    }
}
