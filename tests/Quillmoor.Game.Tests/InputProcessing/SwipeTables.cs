/*
 * Supplies a swipe angle table for tests, built anew on each call so that a change to one cannot
 * reach another.
 */
using Quillmoor.InputProcessing;

namespace Quillmoor.Tests.InputProcessing;

/// <summary>The usual angle table: right, up, left and down quadrants, right split around 0.</summary>
internal static class SwipeTables
{
    /// <summary>
    /// Each range starts at the angle where the one before it ends, so 0 up to 360 is covered
    /// without gaps.
    /// </summary>
    public static SwipeConfig Quadrants() => new()
    {
        ranges =
        [
            new SwipeRange { direction = Direction.Right, minAngle = 0f, maxAngle = 45f },
            new SwipeRange { direction = Direction.Up, minAngle = 45f, maxAngle = 135f },
            new SwipeRange { direction = Direction.Left, minAngle = 135f, maxAngle = 225f },
            new SwipeRange { direction = Direction.Down, minAngle = 225f, maxAngle = 315f },
            new SwipeRange { direction = Direction.Right, minAngle = 315f, maxAngle = 360f },
        ],
    };
}
