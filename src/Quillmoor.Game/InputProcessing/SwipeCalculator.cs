using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;

namespace Quillmoor.InputProcessing;

/// <summary>Turns the two ends of a swipe into a <see cref="Direction"/> through the configured angle table.</summary>
public sealed class SwipeCalculator
{
    // The division uses the single-precision value of pi widened to double, so angles match
    // the tables tuned against it bit for bit.
    private const double SinglePrecisionPi = 3.1415927410125732;

    /// <summary>Reads the table of the container's configuration once; later changes do not reach this calculator.</summary>
    public SwipeCalculator()
        : this(DependencyManager.Require<GameConfig>().swipeConfig)
    {
    }

    public SwipeCalculator(SwipeConfig config)
    {
        this.config = config;
    }

    public SwipeConfig config { get; }

    public Direction GetDirection(Vector3 startPosition, Vector3 endPosition) =>
        GetDirection(startPosition.X, startPosition.Y, endPosition.X, endPosition.Y);

    public Direction GetDirection(float x1, float y1, float x2, float y2) => FromAngle(GetAngle(x1, y1, x2, y2));

    /// <summary>Degrees in [0, 360), counter-clockwise from +x: right 0, up 90, left 180, down 270.</summary>
    public static double GetAngle(float x1, float y1, float x2, float y2)
    {
        var a = MathF.Atan2(y2 - y1, x2 - x1) + MathF.PI;
        return ((a * 180.0 / SinglePrecisionPi) + 180.0) % 360.0;
    }

    /// <summary>The direction of the first range holding the angle; <see cref="Direction.Invalid"/> when none does.</summary>
    public Direction FromAngle(double angle)
    {
        var ranges = config.ranges;
        for (var i = 0; i < ranges.Count; i++)
        {
            if (ranges[i].InRange(angle))
            {
                return ranges[i].direction;
            }
        }

        return Direction.Invalid;
    }
}
