/*
 * Checks the rules of the records nested in the game configuration: which parts are required,
 * which may be absent, and what an absent one leaves behind. Some tests edit a complete document
 * and read it through GameConfig, others call FromJson on a single record. Where a value should be
 * kept or overwritten, the record is first given a recognisable one, so that the two outcomes can
 * be told apart.
 */
using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.Engine.Animation;
using Quillmoor.InputProcessing;
using Ravelights.Cameras.Configs;

namespace Quillmoor.Game.Tests.Configs;

public sealed class NestedRecordTests
{
    [Theory]
    [InlineData("comboConfig", "comboItems")]
    [InlineData("totalSeedsConfig", "dayProgressionCurve")]
    [InlineData("totalSeedsConfig", "globalProgressionCurve")]
    public void A_required_part_left_out_refuses_the_document(string record, string part)
    {
        var json = ConfigFixture.CompleteGameConfig();
        ((JsonObject)json[record]!).Remove(part);

        var e = Assert.Throws<ConfigFormatException>(() => new GameConfig().FromJson(json));

        // The message has to name the missing part, so that an exception raised for some other
        // reason does not pass.
        Assert.Contains(part, e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("garbageConfig")]
    [InlineData("swipeConfig")]
    [InlineData("moveConfig")]
    [InlineData("comboConfig")]
    [InlineData("shareConfig")]
    [InlineData("totalSeedsConfig")]
    public void Each_nested_object_is_required_and_must_be_an_object(string record)
    {
        var missing = ConfigFixture.CompleteGameConfig();
        missing.Remove(record);
        // A second complete document is built, since the first was changed in place and now lacks
        // the key altogether.
        var wrongKind = ConfigFixture.CompleteGameConfig();
        wrongKind[record] = 3;

        Assert.Throws<ConfigFormatException>(() => new GameConfig().FromJson(missing));
        Assert.Throws<ConfigFormatException>(() => new GameConfig().FromJson(wrongKind));
    }

    [Fact]
    public void A_curve_object_without_keyframes_leaves_the_curve_in_force()
    {
        var json = ConfigFixture.CompleteGameConfig();
        var seeds = (JsonObject)json["totalSeedsConfig"]!;
        // Two ways of having no keyframes: the key is missing, or it holds something other than an
        // array. The curve object itself is present in both, as it is required.
        seeds["dayProgressionCurve"] = new JsonObject();
        seeds["globalProgressionCurve"] = new JsonObject { ["Keyframes"] = "not an array" };
        var config = new GameConfig();
        var day = AnimationCurve.Linear(0, 0, 1, 1);
        config.totalSeedsConfig.dayProgressionCurve = day;

        config.FromJson(json);

        Assert.Same(day, config.totalSeedsConfig.dayProgressionCurve);
        // The same rule as for the day curve: nothing was set beforehand, so null is what stays in
        // force.
        Assert.Null(config.totalSeedsConfig.globalProgressionCurve);
    }

    [Fact]
    public void Keyframes_read_in_order_with_missing_numbers_as_zero_and_evaluate_as_hermite()
    {
        var json = JsonNode.Parse("""{"c": {"Keyframes": [{"Time": 0, "Value": 1}, {"Time": 2, "Value": 3, "InTangent": 1}]}}""")!.AsObject();

        var curve = AnimationCurveConfig.Read(json, "c", new AnimationCurveConfig()).curve!;

        // The first key has no tangents and the second no outgoing one; all of these read as 0.
        Assert.Equal([new Keyframe(0, 1), new Keyframe(2, 3, 1, 0)], curve.Keys);
        // Halfway between the keys the values alone give (1 + 3) / 2 = 2. The incoming tangent
        // adds -0.125 times its slope 1 times the span 2, which is -0.25, so the result is 1.75.
        Assert.Equal(1.75f, curve.Evaluate(1f), 5);
        // Outside the keys the curve holds the value of the nearest one: 1 before time 0 and 3
        // after time 2.
        Assert.Equal(1f, curve.Evaluate(-1f));
        Assert.Equal(3f, curve.Evaluate(5f));
    }

    [Fact]
    public void An_empty_keyframe_list_is_a_curve_without_keys()
    {
        // Begins with a constant curve to show that an empty list replaces it, unlike a missing
        // list, which would leave it in place.
        var config = new AnimationCurveConfig(AnimationCurve.Constant(4));

        config.FromJson(new JsonObject { ["Keyframes"] = new JsonArray() });

        Assert.Empty(config.curve!.Keys);
    }

    [Fact]
    public void Read_gives_the_default_when_the_key_holds_no_object()
    {
        var fallback = new AnimationCurveConfig(AnimationCurve.Constant(2));

        Assert.Same(fallback, AnimationCurveConfig.Read(new JsonObject(), "c", fallback));
        // A value of the wrong kind is treated like a missing key here and raises nothing; the
        // very same fallback instance comes back.
        Assert.Same(fallback, AnimationCurveConfig.Read(new JsonObject { ["c"] = 5 }, "c", fallback));
    }

    [Fact]
    public void Swipe_ranges_a_missing_key_gives_none_and_a_null_element_a_range_of_zeros()
    {
        var swipe = new SwipeConfig();

        swipe.FromJson(new JsonObject());
        Assert.Empty(swipe.ranges);

        // The null element still takes its place in the list, so later ranges keep their
        // positions.
        swipe.FromJson(new JsonObject { ["ranges"] = new JsonArray(null, new JsonObject { ["direction"] = 1 }) });
        Assert.Equal(2, swipe.ranges.Count);
        Assert.Equal(default, swipe.ranges[0]);
        Assert.Equal(Direction.Up, swipe.ranges[1].direction);
    }

    [Fact]
    public void A_skill_reads_only_points_and_duration_and_writes_its_id()
    {
        var skill = new SkillConfig { id = "freeze", name = "skill_freeze_name", points = 5, duration = 2 };

        // The document differs from the skill in id and name, which must be ignored, and lacks the
        // duration, which drops from 2 to 0.
        skill.FromJson(new JsonObject { ["id"] = "other", ["points"] = 80.5, ["name"] = "x" });

        Assert.Equal("freeze", skill.id);
        Assert.Equal("skill_freeze_name", skill.name);
        Assert.Equal(80.5f, skill.points);
        Assert.Equal(0f, skill.duration);
        var written = new JsonObject();
        skill.ToJson(written);
        // Comparing the whole text also fixes the order of the keys and shows that the name is not
        // written.
        Assert.Equal("""{"id":"freeze","points":80.5,"duration":0}""", written.ToJsonString());
    }

    [Theory]
    [InlineData("""{"shareLink": null}""", null)]
    [InlineData("""{}""", null)]
    [InlineData("""{"shareLink": "https://x.example/a"}""", "https://x.example/a")]
    public void Share_link_is_the_text_or_none(string json, string? expected)
    {
        // Starts with a link, so that a null or missing key visibly clears it.
        var share = new ShareConfig { shareLink = "old" };

        share.FromJson(JsonNode.Parse(json)!.AsObject());

        Assert.Equal(expected, share.shareLink);
    }

    [Fact]
    public void A_text_where_a_number_belongs_is_refused()
    {
        var json = ConfigFixture.CompleteGameConfig();
        // The digits would convert cleanly, but a JSON string is refused whatever it contains.
        json["gameDuration"] = "60";

        Assert.Throws<ConfigFormatException>(() => new GameConfig().FromJson(json));
    }
}
