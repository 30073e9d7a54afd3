namespace Quillmoor.InputProcessing;

/// <summary>Told when the finger is lifted within the tap radius of where it went down on the object.</summary>
public interface ITappable : IInteractable
{
    void Tap();
}
