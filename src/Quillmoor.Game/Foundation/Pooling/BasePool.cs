using Quillmoor.Engine.Core;

namespace Quillmoor.Pooling;

/// <summary>
/// Idle instances in first-in first-out order, made on demand. An instance is queued at most
/// once, and one destroyed while idle is dropped instead of handed out.
/// </summary>
public abstract class BasePool<T> : IPool, IPool<T>
    where T : class
{
    protected readonly Queue<T> free = new();
    private readonly HashSet<T> idle = new(ReferenceEqualityComparer.Instance);

    public virtual int count => free.Count;

    /// <summary>The oldest idle instance, or a new one when none is idle.</summary>
    public virtual T Spawn()
    {
        var instance = TakeIdle() ?? CreateInstance();
        OnSpawned(instance);
        return instance;
    }

    /// <summary>Queues the instance at the end; one that already waits idle is left where it is.</summary>
    public virtual void Despawn(T instance)
    {
        if (idle.Contains(instance))
        {
            return;
        }

        OnDespawned(instance);
        Enqueue(instance);
    }

    /// <summary>Tops the idle queue up to <paramref name="count"/>; it never adds beyond that.</summary>
    public virtual void Preload(int count)
    {
        while (free.Count < count)
        {
            Enqueue(CreateInstance());
        }
    }

    object IPool.Spawn() => Spawn();

    public virtual void Despawn(object instance) =>
        Despawn(instance as T ?? throw new ArgumentException($"This pool holds {typeof(T).Name} instances, not {instance?.GetType().Name ?? "null"}.", nameof(instance)));

    public virtual void Clear()
    {
        while (free.Count > 0)
        {
            var instance = free.Dequeue();
            idle.Remove(instance);
            DestroyInstance(instance);
        }
    }

    /// <summary>Whether <paramref name="instance"/> waits in the idle queue.</summary>
    public bool IsIdle(T instance) => idle.Contains(instance);

    protected abstract T CreateInstance();

    protected abstract void DestroyInstance(T instance);

    protected virtual void OnSpawned(T instance)
    {
    }

    protected virtual void OnDespawned(T instance)
    {
    }

    private void Enqueue(T instance)
    {
        idle.Add(instance);
        free.Enqueue(instance);
    }

    private T? TakeIdle()
    {
        while (free.Count > 0)
        {
            var instance = free.Dequeue();
            idle.Remove(instance);
            if (instance is not IExistence { Exists: false })
            {
                return instance;
            }
        }

        return null;
    }
}
