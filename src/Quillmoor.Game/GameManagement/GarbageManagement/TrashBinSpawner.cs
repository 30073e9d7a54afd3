/*
 * Fills the three places with pooled bins and swaps them on request. SpawnAll draws a type for
 * each place; SwapTrashBin queues a TrashBinSwapper, and Update, which must be called with the
 * elapsed time, counts it down until DespawnCurrentTrashBin returns the old bin to the pool and
 * puts a new one in its place. Spawning and swapping share two lists: reservedTypes holds the
 * types to draw from and currentTypes those standing, from which GetGarbage derives the garbage in
 * play. A non-empty override list takes precedence over the reserved types.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Pooling;
using Quillmoor.Tools;

namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>Keeps three bins standing at the left, centre and right places and replaces them after a delay.</summary>
public sealed class TrashBinSpawner
{
    private readonly List<GarbageType> offered = [];
    private TemplatePool? pool;

    public TrashBinSpawner(Transform left, Transform center, Transform right, IGarbageSource game)
    {
        parents = [left, center, right];
        this.game = game;
        garbageConfig = DependencyManager.Require<GameConfig>().garbageConfig;
        // A copy, because drawn types are removed from this list and the configured one must stay
        // whole.
        reservedTypes = [.. garbageConfig.spawnableTrashBins];
    }

    public event Action? TrashBinSpawned;

    public event Action? TrashBinSwapped;

    public GarbageConfig garbageConfig { get; }

    public IGarbageSource game { get; }

    public List<Transform> parents { get; }

    public TemplatePool templatePool => pool ??= DependencyManager.Require<TemplatePool>();

    public List<TrashBinSwapper> swappers { get; } = [];

    public List<TrashBinType> currentTypes { get; } = [];

    public List<TrashBinType> reservedTypes { get; private set; }

    public List<TrashBinType> overrideReservedTypes { get; private set; } = [];

    public void SpawnAll()
    {
        var rnd = GameRandom.NewGenerator();
        for (var i = 0; i < parents.Count; i++)
        {
            SpawnTrashBin(parents[i], rnd, checkForCurrentGarbage: false);
        }
    }

    public void SwapAll(bool checkForCurrentGarbage)
    {
        reservedTypes = [.. garbageConfig.spawnableTrashBins];
        for (var i = 0; i < parents.Count; i++)
        {
            if (parents[i].SceneObject.GetComponentInChildren<TrashBin>() is { } bin)
            {
                SwapTrashBin(bin, garbageConfig.trashBinSwapDelay, checkForCurrentGarbage);
            }
        }
    }

    /// <summary>Plays the swap feedback at every request but queues a bin's replacement only once.</summary>
    public void SwapTrashBin(TrashBin trashBin, float delay, bool checkForCurrentGarbage)
    {
        // Its constructor already calls OnSwap on the bin, so the check below keeps out only the
        // second queue entry, not the feedback.
        var swapper = new TrashBinSwapper(trashBin, delay, checkForCurrentGarbage);
        for (var i = 0; i < swappers.Count; i++)
        {
            if (swappers[i].despawningTrashBin == trashBin)
            {
                return;
            }
        }

        swappers.Add(swapper);
    }

    /// <summary>Counts pending replacements down, completing those due from the newest request to the oldest.</summary>
    public void Update(float deltaTime)
    {
        // Backwards, because a completed entry is removed during the loop and only entries already
        // visited move down.
        for (var i = swappers.Count - 1; i >= 0; i--)
        {
            var swapper = swappers[i];
            if (swapper.delay <= 0f)
            {
                continue;
            }

            // A delay of 0.5 with steps of 0.2 goes to 0.3, 0.1 and then below zero, so the third
            // update completes the swap.
            swapper.delay -= deltaTime;
            if (swapper.delay <= 0f)
            {
                DespawnCurrentTrashBin(swapper);
                swappers.Remove(swapper);
            }
        }
    }

    public void OverrideSpawnTypes(List<TrashBinType> overrides) => overrideReservedTypes = overrides;

    public void Despawn()
    {
        for (var i = 0; i < parents.Count; i++)
        {
            Despawn(parents[i]);
        }

        // Drops pending swaps too, or a later Update would put new bins into the emptied places.
        swappers.Clear();
    }

    public void Despawn(Transform place)
    {
        var children = place.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            templatePool.Despawn(children[i].SceneObject);
        }
    }

    /// <summary>Every garbage type that some standing bin accepts, in first-seen order.</summary>
    public List<GarbageType> GetGarbage()
    {
        var result = new List<GarbageType>();
        foreach (var binType in currentTypes)
        {
            foreach (var item in garbageConfig.trashBinItems)
            {
                if (item.trashBinType != binType)
                {
                    continue;
                }

                foreach (var type in item.garbage)
                {
                    if (!result.Contains(type))
                    {
                        result.Add(type);
                    }
                }
            }
        }

        return result;
    }

    public TrashBinType GetTrashBinTypeToSpawn(List<TrashBinType> list, bool checkForCurrentGarbage, Random rnd)
    {
        if (checkForCurrentGarbage && game.CurrentGarbageType is { } waiting)
        {
            var wanted = garbageConfig.GetTrashBinType(waiting);
            // The waiting piece's bin wins only if it may be drawn from this list; otherwise the
            // choice falls to chance.
            if (list.Contains(wanted))
            {
                return wanted;
            }
        }

        // Needs a non-empty list, as Next(0) gives 0 and the index would throw; SpawnTrashBin
        // checks the count before it calls.
        return list[rnd.Next(list.Count)];
    }

    public void Spawn(Transform place, TrashBinType type)
    {
        foreach (var item in garbageConfig.trashBinItems)
        {
            if (item.trashBinType != type || item.template is null)
            {
                continue;
            }

            var obj = templatePool.Spawn(item.template, place);
            GameTools.SetLayerRecursively(obj, place.SceneObject.Layer);
            if (obj.GetComponent<TrashBin>() is { } bin)
            {
                bin.maxCapacity = item.capacity;
            }

            currentTypes.Add(type);
            TrashBinSpawned?.Invoke();
        }
    }

    private void SpawnTrashBin(Transform place, Random rnd, bool checkForCurrentGarbage)
    {
        if (overrideReservedTypes.Count > 0)
        {
            Spawn(place, GetTrashBinTypeToSpawn(overrideReservedTypes, checkForCurrentGarbage, rnd));
            return;
        }

        // With no more than three spawnable types every type stands while one is replaced, so the
        // drawable list is empty; drawing from the whole spawnable list keeps the place filled.
        var list = reservedTypes.Count > 0 ? reservedTypes : garbageConfig.spawnableTrashBins;
        if (list.Count == 0)
        {
            Log.Warning("No spawnable trash bin types are configured; the place stays empty.");
            return;
        }

        var type = GetTrashBinTypeToSpawn(list, checkForCurrentGarbage, rnd);
        Spawn(place, type);
        // Does nothing when the draw came from the whole configured list, since the reserved one
        // was empty then.
        reservedTypes.Remove(type);
    }

    private void DespawnCurrentTrashBin(TrashBinSwapper swapper)
    {
        var oldType = swapper.despawningTrashBin.trashBinType;
        templatePool.Despawn(swapper.despawningTrashBin.SceneObject);
        if (swapper.despawningParent is { } place)
        {
            SpawnTrashBin(place, GameRandom.NewGenerator(), swapper.checkForCurrentGarbage);
        }

        // Remove takes the first match only: if A was replaced by A, the list A, B, C, A becomes
        // B, C, A and the new bin stays listed.
        currentTypes.Remove(oldType);
        if (garbageConfig.spawnableTrashBins.Contains(oldType))
        {
            // Returned only after the draw: with D alone in reserve, replacing A gives D, and A
            // can be drawn from the next swap on.
            reservedTypes.Add(oldType);
        }

        // Raised last, when both lists are settled; TrashBinSpawned fires earlier, while the old
        // type is still listed.
        TrashBinSwapped?.Invoke();
    }
}
