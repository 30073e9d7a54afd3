namespace Quillmoor.Pooling;

/// <summary>A pool of reusable instances of <typeparamref name="T"/>.</summary>
public interface IPool<T>
{
    T Spawn();

    void Despawn(T instance);
}
