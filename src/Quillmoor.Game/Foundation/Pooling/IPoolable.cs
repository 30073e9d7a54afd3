namespace Quillmoor.Pooling;

/// <summary>A part of a pooled object that is told when its object is handed out and returned.</summary>
public interface IPoolable
{
    void OnSpawned();

    void OnDespawned();
}
