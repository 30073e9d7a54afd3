namespace Quillmoor.InputProcessing;

/// <summary>Told of horizontal finger travel over the object beyond the dead zone.</summary>
public interface IDraggable : IInteractable
{
    void Drag(float dragAmount);
}
