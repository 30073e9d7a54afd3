/*
 * Exercises the bin spawner of a game on the fixture table. Each test starts a game first, because
 * the spawner is read from that game, and then requests replacements either from the spawner
 * itself or through the game's swap-all call. Direct requests are timed by handing seconds to
 * Update, while swap-all runs on stepped host frames. The results are read back from the bins at
 * the three places and from the spawner's type lists.
 */
using Quillmoor.GameManagement.GarbageManagement;

namespace Quillmoor.Tests.GameManagement.GarbageManagement;

public sealed class TrashBinSpawnerTests : GameTestBase
{
    private readonly TableFixture table;

    public TrashBinSpawnerTests()
    {
        table = new TableFixture(Host);
    }

    private TrashBinSpawner Spawner => table.Game.trashBinSpawner!;

    [Fact]
    public void The_first_draw_puts_three_different_types_and_offers_only_the_garbage_they_accept()
    {
        table.Start();
        var types = new[] { table.Left, table.Center, table.Right }.Select(p => TableFixture.BinAt(p)!.trashBinType).ToList();

        Assert.Equal(3, types.Distinct().Count());
        // The order counts too: after the first draw the list runs left, center, right.
        Assert.Equal(types, Spawner.currentTypes);
        // A garbage type has the same number as the bin type that takes it, so the cast through
        // int gives the expected piece.
        Assert.Equal(types.Select(t => (GarbageType)(int)t), Spawner.GetGarbage());
        // The fixture allows five types; three are on the table, so two stay in reserve.
        Assert.Equal(2, Spawner.reservedTypes.Count);
    }

    [Fact]
    public void Two_requests_for_one_bin_replace_it_once_after_the_first_delay_and_play_the_swap_twice()
    {
        table.StartWith(TrashBinType.Organic, TrashBinType.Paper, TrashBinType.Glass);
        var bin = TableFixture.BinAt(table.Left)!;
        var swapped = 0;
        Spawner.TrashBinSwapped += () => swapped++;

        Spawner.SwapTrashBin(bin, 1f, checkForCurrentGarbage: false);
        Spawner.Update(0.5f);
        Spawner.SwapTrashBin(bin, 1f, checkForCurrentGarbage: false);
        // Both entries are logged at 0.5 s, before any replacement: the feedback belongs to the
        // request, not to the new bin.
        Assert.Equal(["Organic swap", "Organic swap"], table.Log);

        // 0.5 + 0.6 = 1.1 s since the first request, but only 0.6 s since the second, so a
        // restarted delay would leave the old bin standing here.
        Spawner.Update(0.6f);
        Assert.Equal(1, swapped);
        Assert.Empty(Spawner.swappers);
        Assert.NotSame(bin, TableFixture.BinAt(table.Left));
        Assert.Equal(3, Spawner.currentTypes.Count);

        // Long enough for a second replacement to show up if the repeated request had been queued.
        Spawner.Update(5f);
        Assert.Equal(1, swapped);
    }

    [Fact]
    public void Overriding_with_universal_replaces_every_bin_by_a_universal_one_and_offers_all_garbage()
    {
        table.Start();
        table.Game.OverrideSpawnTypes([TrashBinType.Universal]);
        table.Game.SwapAllTrashBins(checkForCurrentGarbage: false);
        // 70 frames are about 1.17 s, just past the fixture's swap delay of 1 s.
        Host.StepFrames(70, 1f / 60f);

        Assert.All(new[] { table.Left, table.Center, table.Right }, p => Assert.Equal(TrashBinType.Universal, TableFixture.BinAt(p)!.trashBinType));
        Assert.Equal(Enum.GetValues<GarbageType>(), Spawner.GetGarbage().Order());
        Assert.Equal(Spawner.GetGarbage(), table.Game.garbageSpawner!.currentTypes);
    }

    [Fact]
    public void With_only_three_spawnable_types_a_replacement_still_finds_a_type_to_draw()
    {
        table.StartWith(TrashBinType.Organic, TrashBinType.Paper, TrashBinType.Glass);
        // All three types are on the table, so the replacement has no reserve to draw from.
        Assert.Empty(Spawner.reservedTypes);

        Spawner.SwapTrashBin(TableFixture.BinAt(table.Center)!, 0.1f, checkForCurrentGarbage: false);
        Spawner.Update(0.2f);

        Assert.NotNull(TableFixture.BinAt(table.Center));
        Assert.Equal(3, Spawner.currentTypes.Count);
    }

    [Fact]
    public void Replacing_all_with_the_check_gives_the_first_completed_place_the_bin_for_the_waiting_piece()
    {
        table.StartWith(TrashBinType.Glass, TrashBinType.Glass, TrashBinType.Glass);
        Assert.Equal(GarbageType.Glass, table.Waiting.garbageType);
        // Widened only after the start: the glass-only table forces a glass piece to wait, and the
        // replacements can then differ from it.
        table.Garbage.spawnableTrashBins = [TrashBinType.Organic, TrashBinType.Paper, TrashBinType.Glass, TrashBinType.Plastic];
        var completed = new List<TrashBinType>();
        // The last entry is read as the type of the bin just completed.
        Spawner.TrashBinSpawned += () => completed.Add(Spawner.currentTypes[^1]);

        table.Game.SwapAllTrashBins(checkForCurrentGarbage: true);
        Host.StepFrames(70, 1f / 60f);

        Assert.Equal(TrashBinType.Glass, completed[0]);
        Assert.Equal(TrashBinType.Glass, TableFixture.BinAt(table.Right)!.trashBinType);
        Assert.Equal(3, completed.Count);
    }
}
