namespace Quillmoor.InputProcessing;

/// <summary>Told as soon as the finger goes down on the object.</summary>
public interface IInstantTappable : IInteractable
{
    void InstantTap();
}
