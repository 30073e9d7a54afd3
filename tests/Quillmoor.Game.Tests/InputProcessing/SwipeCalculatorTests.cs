/*
 * Checks how a swipe becomes a direction: GetAngle turns two points into degrees from 0 up to 360,
 * FromAngle looks the angle up in a table of ranges, and GetDirection does both.
 */
using Quillmoor.InputProcessing;

namespace Quillmoor.Tests.InputProcessing;

public sealed class SwipeCalculatorTests
{
    private static readonly SwipeConfig Quadrants = SwipeTables.Quadrants();

    // Expected values follow the single-precision arctangent; the double-precision result of
    // the same swipes differs from the fifth decimal on, which would move boundary swipes.
    [Theory]
    [InlineData(10f, 0f, 0.0)]
    [InlineData(-10f, 0f, 180.0)]
    [InlineData(0f, 10f, 89.99999316981103)]
    [InlineData(1f, 1f, 45.00000341509451)]
    [InlineData(3f, 7f, 66.80139290320597)]
    [InlineData(1f, -3f, 288.4349532644319)]
    public void The_angle_is_computed_in_single_precision_counter_clockwise_from_right(float dx, float dy, double expected)
    {
        // The start is off the origin, so only the difference between the points may count. For
        // (1, -3) the arctangent is about -71.57, and adding 360 gives 288.43. The tolerance of
        // 1e-9 is far below the single-precision error, so a double-precision result such as
        // exactly 90 would fail.
        Assert.Equal(expected, SwipeCalculator.GetAngle(100f, 200f, 100f + dx, 200f + dy), 1e-9);
    }

    [Theory]
    [InlineData(45.0, Direction.Up)]
    [InlineData(44.999, Direction.Right)]
    [InlineData(135.0, Direction.Left)]
    [InlineData(359.9, Direction.Right)]
    [InlineData(360.0, Direction.Invalid)]
    public void A_range_holds_its_lower_bound_but_not_its_upper(double angle, Direction expected)
    {
        // At 45 Right has ended and Up begins; 360 lies past the last range and matches none.
        Assert.Equal(expected, new SwipeCalculator(Quadrants).FromAngle(angle));
    }

    [Fact]
    public void Overlapping_ranges_give_the_earlier_one_and_an_empty_table_gives_invalid()
    {
        var overlapping = new SwipeConfig
        {
            ranges =
            [
                new SwipeRange { direction = Direction.Down, minAngle = 0f, maxAngle = 90f },
                new SwipeRange { direction = Direction.Up, minAngle = 0f, maxAngle = 180f },
            ],
        };

        // The swipe is at about 45 degrees, inside both ranges, so the order in the table decides.
        Assert.Equal(Direction.Down, new SwipeCalculator(overlapping).GetDirection(0f, 0f, 1f, 1f));
        Assert.Equal(Direction.Invalid, new SwipeCalculator(new SwipeConfig()).GetDirection(0f, 0f, 1f, 1f));
    }
}
