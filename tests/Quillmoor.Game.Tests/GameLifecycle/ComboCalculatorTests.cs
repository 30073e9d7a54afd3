/*
 * Tests how a table of combo steps turns a count of matches into an idle delay and a multiplier.
 * The calculator keeps its own count, raised by IncrementCounter, and drops the multiplier back to
 * 1 with an event once the idle time passes without a match.
 */
using Quillmoor.Configs;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.GameManagement;

namespace Quillmoor.Game.Tests.GameLifecycle;

public sealed class ComboCalculatorTests : StoredGameTestBase
{
    private static ComboConfig Steps(params (int Matches, int Multiplier, float Delay)[] steps) => new()
    {
        comboItems = [.. steps.Select(s => new ComboItem { correctMatchesCount = s.Matches, multiplier = s.Multiplier, idleDelay = s.Delay })],
    };

    /// <summary>
    /// With steps at 1, 2 and 6 matches, a count of 5 has reached the second but not the third and
    /// gets 3 seconds. A count of 0 reaches none and falls back to the first step's 4.
    /// </summary>
    [Theory]
    [InlineData(0, 4f)]
    [InlineData(1, 4f)]
    [InlineData(2, 3f)]
    [InlineData(5, 3f)]
    [InlineData(6, 2f)]
    [InlineData(40, 2f)]
    public void The_delay_is_that_of_the_highest_step_reached_or_of_the_first(int matches, float expected)
    {
        var combo = new ComboCalculator(Steps((1, 1, 4f), (2, 2, 3f), (6, 3, 2f)));

        Assert.Equal(expected, combo.GetDelay(matches));
    }

    [Fact]
    public void The_multiplier_lookup_reads_the_calculators_own_count()
    {
        var combo = new ComboCalculator(Steps((2, 5, 1f)));

        // The argument has no effect: 10 gives 1 while nothing was counted, and 0 gives 5 after
        // two increments.
        Assert.Equal(1, combo.GetMultiplier(10));
        combo.IncrementCounter();
        combo.IncrementCounter();
        Assert.Equal(5, combo.GetMultiplier(0));
    }

    [Fact]
    public void An_empty_table_plays_without_combo_and_without_failing()
    {
        var combo = new ComboCalculator(new ComboConfig());
        var removed = 0;
        combo.MultiplierRemoved += () => removed++;

        combo.IncrementCounter();
        combo.ResetCounter();
        StepSeconds(5f);

        Assert.Equal((0f, 1, 1), (combo.GetDelay(3), combo.multiplier, removed));
    }

    [Fact]
    public void A_step_of_no_delay_keeps_the_running_idle_time()
    {
        var combo = new ComboCalculator(Steps((0, 1, 1f), (2, 2, 0f)));
        var removed = 0;
        combo.MultiplierRemoved += () => removed++;
        combo.IncrementCounter();
        StepSeconds(0.5f);

        combo.IncrementCounter();
        // The second match reaches the step with delay 0, which does not restart the idle second.
        // At 0.5 + 0.4 = 0.9 the multiplier holds, and at 1.1 it is gone.
        StepSeconds(0.4f);
        Assert.Equal((0, 2), (removed, combo.multiplier));
        StepSeconds(0.2f);
        Assert.Equal((1, 1), (removed, combo.multiplier));
    }
}
