namespace Quillmoor.Pooling;

/// <summary>A pool of reusable instances, untyped.</summary>
public interface IPool
{
    /// <summary>The number of idle instances.</summary>
    int count { get; }

    /// <summary>Makes instances until <paramref name="count"/> are idle.</summary>
    void Preload(int count);

    object Spawn();

    void Despawn(object instance);

    /// <summary>Destroys every idle instance.</summary>
    void Clear();
}
