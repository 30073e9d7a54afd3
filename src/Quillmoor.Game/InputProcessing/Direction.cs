namespace Quillmoor.InputProcessing;

/// <summary>Where a swipe points; <see cref="Invalid"/> when no configured range holds its angle.</summary>
public enum Direction
{
    Left = 0,
    Up = 1,
    Right = 2,
    Down = 3,
    Invalid = 4,
}
