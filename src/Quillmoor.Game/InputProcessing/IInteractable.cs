namespace Quillmoor.InputProcessing;

/// <summary>Marks a component that the touch processor may address on the object under the finger.</summary>
public interface IInteractable
{
}
