/*
 * Checks curve evaluation and key editing against values small enough to work out by hand. Each
 * test builds its own curve, so none depends on another or on the order they run in. Interpolated
 * results are compared to five or six decimals because of rounding, while some values that should
 * come back just as stored are compared without a tolerance.
 */
using Quillmoor.Engine.Animation;

namespace Quillmoor.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    // Values worked out by hand from the Hermite basis h00 = 2u³-3u²+1, h10 = u³-2u²+u,
    // h01 = -2u³+3u², h11 = u³-u², with the tangents scaled by the segment length.
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1.28125f)]
    [InlineData(1f, 2.75f)]
    [InlineData(2f, 4f)]
    [InlineData(5f, 4f)]
    public void Evaluates_the_Hermite_segment_and_holds_the_ends(float time, float expected)
    {
        // The outer tangents of 9 belong to no segment, so mixing up in and out would shift the
        // results. At time 0.5, u is 0.25 and the inner tangents scale to 4 and -2: 0.5625 + 0.625
        // + 0.09375 = 1.28125.
        var curve = new AnimationCurve([new Keyframe(0f, 0f, InTangent: 9f, OutTangent: 2f), new Keyframe(2f, 4f, InTangent: -1f, OutTangent: 9f)]);

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Theory]
    [InlineData(0.5f, -0.125f)]
    [InlineData(1.5f, 0.125f)]
    public void A_middle_key_uses_its_in_tangent_on_the_left_and_its_out_tangent_on_the_right(float time, float expected)
    {
        // At 0.5 the in tangent gives 0.5 - 0.125 * 5 = -0.125; at 1.5 the out tangent gives 0.5 +
        // 0.125 * -3 = 0.125.
        var curve = new AnimationCurve([new Keyframe(0f, 0f), new Keyframe(1f, 1f, InTangent: 5f, OutTangent: -3f), new Keyframe(2f, 0f)]);

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Keys_added_out_of_order_are_sorted_and_a_key_at_the_same_time_replaces()
    {
        var curve = new AnimationCurve();
        curve.AddKey(new Keyframe(2f, 20f));
        curve.AddKey(new Keyframe(0f, 0f));
        curve.AddKey(new Keyframe(1f, 10f));
        curve.AddKey(new Keyframe(1f, 15f));

        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(15f, curve.Evaluate(1f));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_key_at_a_time_that_is_not_a_number_is_refused(float time)
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        Assert.Throws<ArgumentOutOfRangeException>(() => curve.AddKey(new Keyframe(time, 5f)));
        // The refused key must leave the line as it was, not half inserted.
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 6);
    }

    [Fact]
    public void No_keys_give_zero_and_one_key_is_constant()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(7f, AnimationCurve.Constant(7f).Evaluate(-100f));
        Assert.Equal(7f, AnimationCurve.Constant(7f).Evaluate(100f));
    }

    [Fact]
    public void Tangents_equal_to_the_slope_give_a_straight_line()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        Assert.Equal(0.25f, curve.Evaluate(0.25f), 6);
        Assert.Equal(0.875f, curve.Evaluate(0.875f), 6);
    }
}
