namespace Quillmoor.ImageTargets;

/// <summary>A component of a Zumi model that reacts when the model has been placed on a card.</summary>
public interface ISpawnableBehaviour
{
    void OnSpawn();
}
