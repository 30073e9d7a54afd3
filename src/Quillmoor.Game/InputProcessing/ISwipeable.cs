using System.Numerics;

namespace Quillmoor.InputProcessing;

/// <summary>Told when a finger that went down on the object is lifted, with the lift position in screen pixels.</summary>
public interface ISwipeable : IInteractable
{
    void OnSwiped(Vector3 endPosition);
}
