/*
 * Checks how the game configuration is written and read back, and the rules for single values:
 * missing numbers, rounding and swipe angles. The tests start from the shipped configuration or a
 * complete document made from it, change one thing and read it into a new record. Reading needs
 * the complete document, because a missing nested object is refused.
 */
using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.InputProcessing;

namespace Quillmoor.Game.Tests.Configs;

public sealed class GameConfigTests
{
    [Fact]
    public void A_written_document_reads_back_to_equal_records()
    {
        var shipped = ConfigFixture.LoadShipped();
        var text = ConfigFixture.Write(shipped);

        var read = new GameConfig();
        read.FromJson(ConfigJson.ParseObject(text));

        // Equal text covers all that the writer puts out; the comparisons below then check the
        // records themselves.
        Assert.Equal(text, ConfigFixture.Write(read));
        Assert.Equal(shipped.comboConfig.comboItems, read.comboConfig.comboItems);
        Assert.Equal(shipped.swipeConfig.ranges, read.swipeConfig.ranges);
        Assert.Equal(shipped.moveConfig, read.moveConfig);
        Assert.Equal(shipped.totalSeedsConfig.globalProgressionCurve!.Keys, read.totalSeedsConfig.globalProgressionCurve!.Keys);
    }

    [Fact]
    public void A_number_left_out_of_the_document_reads_as_zero_not_as_its_default()
    {
        var json = ConfigFixture.CompleteGameConfig();
        json.Remove(GameConfig.Keys.PLANT_SPEED);
        // One number is removed and another set to null, as both must read as zero.
        json[GameConfig.Keys.INTERACTION_HELP_TIMER] = null;
        var config = new GameConfig();

        config.FromJson(json);

        Assert.Equal(0f, config.plantSpeed);
        Assert.Equal(0f, config.interactionHelpTimer);
    }

    /// <summary>
    /// 2.5 and 3.5 go to 2 and 4, the even neighbours; rounding halves away from zero would give 3
    /// and 4, and -3 for the negative case.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    [InlineData(7.49, 7)]
    [InlineData(1e2, 100)]
    public void Integer_fields_round_halves_to_even(double given, int expected)
    {
        var json = ConfigFixture.CompleteGameConfig();
        json[GameConfig.Keys.POINTS_PER_HIT] = given;
        var config = new GameConfig();

        config.FromJson(json);

        Assert.Equal(expected, config.pointsPerHit);
    }

    [Fact]
    public void Direction_two_in_a_range_means_right_and_the_range_is_half_open()
    {
        var json = new JsonObject { ["ranges"] = new JsonArray(new JsonObject { ["direction"] = 2, ["minAngle"] = 45, ["maxAngle"] = 135 }) };
        var swipe = new SwipeConfig();

        swipe.FromJson(json);

        var range = Assert.Single(swipe.ranges);
        Assert.Equal(Direction.Right, range.direction);
        // The lower bound belongs to the range and the upper one does not, so adjoining ranges can
        // share an edge without both claiming it.
        Assert.True(range.InRange(45));
        Assert.True(range.InRange(134.999));
        Assert.False(range.InRange(135));
        Assert.False(range.InRange(44.999));
    }

    [Fact]
    public void The_shipped_swipe_table_gives_every_angle_of_the_circle_a_direction()
    {
        var ranges = ConfigFixture.LoadShipped().swipeConfig.ranges;

        Assert.Equal(Direction.Right, Find(0));
        Assert.Equal(Direction.Up, Find(90));
        Assert.Equal(Direction.Left, Find(180));
        Assert.Equal(Direction.Down, Find(270));
        // Steps of 0.5 are exact in binary, so the sum does not drift and whole degrees, where
        // ranges may meet, are hit exactly.
        for (var angle = 0.0; angle < 360; angle += 0.5)
        {
            Assert.NotEqual(Direction.Invalid, Find(angle));
        }

        // The first matching range wins. The explicit fallback makes a gap show up as Invalid; a
        // default range would carry whatever direction has the value zero.
        Direction Find(double angle) => ranges.FirstOrDefault(r => r.InRange(angle), new SwipeRange { direction = Direction.Invalid }).direction;
    }
}
