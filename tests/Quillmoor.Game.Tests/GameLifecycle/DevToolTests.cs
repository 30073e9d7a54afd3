/*
 * Checks that the developer commands act on a running game, do nothing without one, and that their
 * changes to stored progress reach the disk without a separate save here.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Seeds;

namespace Quillmoor.Game.Tests.GameLifecycle;

public sealed class DevToolTests : StoredGameTestBase
{
    private DevTool DevTool => DependencyManager.Require<DevTool>();

    [Fact]
    public void Time_given_during_a_game_reaches_its_clock_and_outside_a_game_does_nothing()
    {
        DevTool.AddGameTime(10f);
        DevTool.SubtractGameScore(5);
        var table = new GameTable(Host);
        table.StartAndPlay();
        DevTool.SubtractGameTime(30f);

        // The game starts with 60 seconds, so 60 - 30 + 10 leaves 40, less the little that ran
        // while play began.
        DevTool.AddGameTime(10f);

        Assert.InRange(table.Clock.current, 39.9f, 40f);
    }

    [Fact]
    public void Seeds_given_by_colour_and_a_full_clear_reach_the_disk()
    {
        DevTool.AddSeedsOfType(SeedType.Blue, 5);
        Assert.Equal(5, Flushed.GetInt("TotalSeeds_Blue"));

        DevTool.ClearAll();

        Assert.Equal(0, Flushed.Count);
    }
}
