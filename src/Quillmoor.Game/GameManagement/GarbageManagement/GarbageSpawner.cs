using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Templates;
using Quillmoor.Pooling;
using Quillmoor.Tools;

namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>Puts one piece of garbage at a time at the spawn point, of a type the standing bins accept.</summary>
public sealed class GarbageSpawner
{
    private readonly Random rand = GameRandom.NewGenerator();
    private float spawnTimer;

    public GarbageSpawner(Transform spawnPoint)
    {
        this.spawnPoint = spawnPoint;
        garbageConfig = DependencyManager.Require<GameConfig>().garbageConfig;
        templatePool = DependencyManager.Require<TemplatePool>();
    }

    public event Action? GarbageSpawned;

    public int spawnAmount { get; set; } = 1;

    public Transform spawnPoint { get; }

    public GarbageConfig garbageConfig { get; }

    public List<GarbageType> currentTypes { get; private set; } = [];

    public List<GarbagePool> garbagePools { get; } = [];

    public TemplatePool templatePool { get; }

    /// <summary>The piece spawned last; it stays set after that piece is thrown or returned.</summary>
    public Garbage? currentGarbage { get; private set; }

    /// <summary>Seconds until the scheduled piece; zero or less when nothing is scheduled.</summary>
    public float SpawnTimer => spawnTimer;

    public void SetTypes(List<GarbageType> types)
    {
        currentTypes = types;
        garbagePools.Clear();
        foreach (var item in garbageConfig.garbageItems)
        {
            if (types.Contains(item.type))
            {
                garbagePools.Add(new GarbagePool(item));
            }
        }
    }

    /// <summary>Spawns now for a time of zero, otherwise after <paramref name="time"/> seconds, replacing any schedule.</summary>
    public void Spawn(float time)
    {
        // A negative delay (from a bad document) would otherwise never count down and stall the game.
        if (time <= 0f)
        {
            spawnTimer = 0f;
            Spawn();
            return;
        }

        spawnTimer = time;
    }

    public void Spawn()
    {
        if (currentTypes.Count == 0)
        {
            Log.Warning("No garbage type is accepted by the standing trash bins; nothing spawned.");
            return;
        }

        var type = currentTypes[rand.Next(currentTypes.Count)];
        for (var i = 0; i < garbagePools.Count; i++)
        {
            if (garbagePools[i].garbageItem.type == type && garbagePools[i].GetItem() is { } visual)
            {
                BuildGarbage(type, visual);
            }
        }
    }

    public void Update(float deltaTime)
    {
        if (spawnTimer <= 0f)
        {
            return;
        }

        spawnTimer -= deltaTime;
        if (spawnTimer <= 0f)
        {
            Spawn();
        }
    }

    /// <summary>Replaces the waiting piece by a fresh one; does nothing while a spawn is scheduled.</summary>
    public void ChangeGarbage()
    {
        if (spawnTimer > 0f)
        {
            return;
        }

        if (currentGarbage is { Exists: true } && currentGarbage.SceneObject.ActiveInHierarchy)
        {
            templatePool.Despawn(currentGarbage.SceneObject);
        }

        Spawn();
    }

    public void UpdateSpawnAmount(int amount) => spawnAmount = amount;

    /// <summary>Returns every piece under the spawn point, also one still in flight, and cancels the schedule.</summary>
    public void Despawn()
    {
        var children = spawnPoint.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].SceneObject;
            if (!child.IsDestroyRequested)
            {
                templatePool.Despawn(child);
            }
        }

        spawnTimer = 0f;
    }

    private void BuildGarbage(GarbageType type, ObjectTemplate visual)
    {
        if (garbageConfig.garbageTemplate is not { } template)
        {
            Log.Warning("The garbage configuration has no carrier template; nothing spawned.");
            return;
        }

        var piece = templatePool.Spawn(template, spawnPoint);
        var garbage = piece.GetComponent<Garbage>()
            ?? throw new InvalidOperationException($"Template '{template.Name}' has no {nameof(Garbage)}.");
        garbage.Init(type, visual, spawnAmount);
        GameTools.SetLayerRecursively(piece, spawnPoint.SceneObject.Layer);
        currentGarbage = garbage;
        GarbageSpawned?.Invoke();
    }
}
