using System.Numerics;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Templates;

namespace Quillmoor.Pooling;

/// <summary>
/// One <see cref="ObjectPool"/> per template, and which pool each handed-out copy came from.
/// All pools wait under one inactive root holder that survives scene loads, so idle copies
/// never run and pools stay filled from scene to scene.
/// </summary>
public sealed class TemplatePool
{
    public const string ROOT_NAME = "TemplatePool";

    public readonly Dictionary<ObjectTemplate, ObjectPool> pools = new(ReferenceEqualityComparer.Instance);
    public readonly Dictionary<SceneObject, ObjectPool> used = new(ReferenceEqualityComparer.Instance);
    public readonly SceneObject parent;

    private readonly EngineHost host;

    // Hook calls can spawn or return other copies, so each call takes its own buffer.
    private readonly Stack<List<IPoolable>> buffers = new();

    /// <summary>The registry of the host the service container lives in.</summary>
    public TemplatePool()
        : this(DependencyManager.CurrentHost)
    {
    }

    public TemplatePool(EngineHost host)
    {
        this.host = host;
        parent = host.CreateObject(ROOT_NAME);
        host.Scenes.MarkPersistent(parent);
        parent.SetActive(false);
    }

    public ObjectPool GetPool(ObjectTemplate template)
    {
        if (!pools.TryGetValue(template, out var pool))
        {
            var holder = host.CreateObject($"{template.Name} Pool", parent.Transform);
            pool = new ObjectPool(template, holder.Transform);
            pools.Add(template, pool);
        }

        return pool;
    }

    /// <summary>A copy in the active scene, recorded as handed out; its <see cref="IPoolable"/> parts are not told.</summary>
    public SceneObject Spawn(ObjectTemplate template)
    {
        var pool = GetPool(template);
        var copy = pool.Spawn();
        used[copy] = pool;
        return copy;
    }

    /// <summary>A copy under <paramref name="parent"/> with a reset local placement.</summary>
    public SceneObject Spawn(ObjectTemplate template, Transform parent)
    {
        var copy = Spawn(template);
        copy.Transform.SetParent(parent, keepWorldPosition: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        ExecuteOnSpawn(copy);
        return copy;
    }

    /// <summary>A copy at a world position and rotation.</summary>
    public SceneObject Spawn(ObjectTemplate template, Vector3 position, Quaternion rotation)
    {
        var copy = Spawn(template);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        ExecuteOnSpawn(copy);
        return copy;
    }

    /// <summary>
    /// Returns a handed-out copy to its pool, telling its parts first. A copy that already waits
    /// in its pool (returned twice) is left there, so no queue ever holds a dead or doubled
    /// entry; anything else the registry never handed out is destroyed.
    /// </summary>
    public void Despawn(SceneObject? instance)
    {
        if (instance is null)
        {
            Log.Warning("Trying to despawn null object!");
            return;
        }

        if (used.TryGetValue(instance, out var pool))
        {
            ExecuteOnDespawn(instance);
            pool.Despawn(instance);
            used.Remove(instance);
            return;
        }

        foreach (var candidate in pools.Values)
        {
            if (candidate.IsIdle(instance))
            {
                Log.Warning($"{instance.Name} is already in the pool; it was returned twice");
                return;
            }
        }

        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} is not spawned from the pool, object will be destroyed", instance.Name));
        host.Destroy(instance);
    }

    /// <summary>Tops the template's pool up to <paramref name="count"/> idle copies. <paramref name="hiddenVisual"/> has no effect.</summary>
    public void Preload(ObjectTemplate template, int count, bool hiddenVisual)
    {
        _ = hiddenVisual;
        GetPool(template).Preload(count);
    }

    /// <summary>The idle copies of a template; 0, and no pool made, for a template never used.</summary>
    public int GetCount(ObjectTemplate template) => pools.TryGetValue(template, out var pool) ? pool.count : 0;

    public void ExecuteOnSpawn(SceneObject instance) => Notify(instance, spawned: true);

    public void ExecuteOnDespawn(SceneObject instance)
    {
        if (instance.Exists)
        {
            Notify(instance, spawned: false);
        }
    }

    private void Notify(SceneObject instance, bool spawned)
    {
        var parts = buffers.Count > 0 ? buffers.Pop() : [];
        instance.GetComponentsInChildren(parts);
        try
        {
            foreach (var part in parts)
            {
                if (spawned)
                {
                    part.OnSpawned();
                }
                else
                {
                    part.OnDespawned();
                }
            }
        }
        finally
        {
            parts.Clear();
            buffers.Push(parts);
        }
    }
}
