/*
 * Checks single bins on a table that starts with an organic, a universal and a glass bin. Hits are
 * given to a bin directly, without throwing, and the feedback is read from the fixture's log. The
 * remaining tests go through the bin table, the hint delay and a stopped and restarted game.
 */
using Quillmoor.GameManagement;
using Quillmoor.GameManagement.GarbageManagement;

namespace Quillmoor.Tests.GameManagement.GarbageManagement;

public sealed class TrashBinTests : GameTestBase
{
    private readonly TableFixture table;

    public TrashBinTests()
    {
        table = new TableFixture(Host);
        table.StartWith(TrashBinType.Organic, TrashBinType.Universal, TrashBinType.Glass);
    }

    [Fact]
    public void A_bin_of_capacity_five_reports_one_left_on_the_fourth_hit_and_is_full_on_the_fifth()
    {
        var bin = TableFixture.BinAt(table.Left)!;
        // Three of five hits leave room for two, one short of the notice for a single place left.
        for (var i = 0; i < 3; i++)
        {
            bin.OnHit();
        }

        Assert.DoesNotContain("Organic one left", table.Log);
        bin.OnHit();
        Assert.Equal(["Organic hit 1", "Organic hit 2", "Organic hit 3", "Organic hit 4", "Organic one left"], table.Log);
        Assert.False(bin.isFull);

        bin.OnHit();
        Assert.True(bin.isFull);
    }

    [Fact]
    public void What_a_bin_accepts_comes_from_the_bin_table_and_a_type_without_a_row_accepts_nothing()
    {
        var organic = TableFixture.BinAt(table.Left)!;
        Assert.True(organic.ContainsGarbage(GarbageType.Organic));
        Assert.False(organic.ContainsGarbage(GarbageType.Glass));
        Assert.True(TableFixture.BinAt(table.Center)!.ContainsGarbage(GarbageType.Batteries));

        // The row goes after the bin was made, so the answer must be looked up at the time of the
        // call.
        table.Garbage.trashBinItems.RemoveAll(item => item.trashBinType == TrashBinType.Organic);
        Assert.False(organic.ContainsGarbage(GarbageType.Organic));
    }

    [Fact]
    public void The_hint_lights_only_accepting_bins_that_are_not_universal_and_hiding_reaches_every_bin()
    {
        // 130 frames are about 2.17 s, past the fixture's hint delay of 2 s.
        Host.StepFrames(130, 1f / 60f);
        var shown = table.Log.Where(l => l.EndsWith("show hint", StringComparison.Ordinal)).ToList();
        var waiting = table.Waiting.garbageType;
        // The universal bin lets other pieces, such as batteries, wait as well; then no bin lights
        // up and the list is empty.
        Assert.Equal(waiting == GarbageType.Organic ? ["Organic show hint"] : waiting == GarbageType.Glass ? ["Glass show hint"] : [], shown);

        table.Log.Clear();
        table.Swipe(new(0f, 200f));
        Assert.Equal(["Organic hide hint", "Universal hide hint", "Glass hide hint", "Thrown"], table.Log);
    }

    [Fact]
    public void A_bin_taken_again_from_the_pool_starts_empty()
    {
        var bin = TableFixture.BinAt(table.Left)!;
        bin.OnHit();
        table.Owner.StopGame();
        // With one type left, the restart has to put an organic bin at the left place again.
        table.Garbage.spawnableTrashBins = [TrashBinType.Organic];
        table.Start();

        // A new bin would also count 0, so the count proves a reset only together with this
        // identity check.
        Assert.Same(bin, TableFixture.BinAt(table.Left));
        Assert.Equal(0, bin.currentCount);
    }
}
