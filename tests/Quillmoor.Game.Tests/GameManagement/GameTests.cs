/*
 * Throws pieces by swipe on a TableFixture and follows them from the throw to the landing, the
 * next piece or the stop of the game. StartWith sets up the left, centre and right bin and a
 * waiting piece; a swipe sends the piece off, and frames must then be stepped, because it is
 * judged when it lands. Many asserts compare the log, in which the game's events and the bins'
 * feedback stand in the order they happened.
 */
using System.Numerics;
using Quillmoor.GameManagement.GarbageManagement;

namespace Quillmoor.Tests.GameManagement;

public sealed class GameTests : GameTestBase
{
    /// <summary>
    /// Left, up and right aim at the left, centre and right bin; no bin belongs to the downward
    /// swipe.
    /// </summary>
    private static readonly Vector2 LeftSwipe = new(-200f, 0f);
    private static readonly Vector2 UpSwipe = new(0f, 200f);
    private static readonly Vector2 RightSwipe = new(200f, 0f);
    private static readonly Vector2 DownSwipe = new(0f, -200f);

    private readonly TableFixture table;

    public GameTests()
    {
        table = new TableFixture(Host);
    }

    /// <summary>
    /// Also true before any throw, so waiting for it makes sense only after a swipe that has
    /// started one.
    /// </summary>
    private bool Landed => table.Game.currentThrowedGarbage is null;

    [Fact]
    public void A_hit_on_the_last_free_slot_counts_fills_requests_the_swap_and_waits_the_swap_delay()
    {
        // With three glass bins the test counts on a glass piece, which whichever bin it reaches
        // accepts.
        table.StartWith(TrashBinType.Glass, TrashBinType.Glass, TrashBinType.Glass);
        var bin = TableFixture.BinAt(table.Left)!;
        // Fills the bin to one below its capacity by direct calls. The lines these calls write are
        // cleared afterwards, so the expected list holds the real throw alone.
        for (var i = 0; i < TableFixture.Capacity - 1; i++)
        {
            bin.OnHit();
        }

        table.Log.Clear();
        table.Swipe(LeftSwipe);
        table.StepUntil(() => Landed);

        // The 1 in "Hit 1" is not the bin's count, which the recorder gives as 5 for the piece
        // that fills it.
        Assert.Equal(["Thrown", "Glass catch", "Hit 1", "Glass hit 5", "Glass swap", "Swap"], table.Events);
        Assert.True(bin.isFull);
        // Because the bin is full, the next piece waits for the swap delay and not for the shorter
        // path of the ordinary spawn delay.
        Assert.Equal(table.Garbage.trashBinSwapDelay, table.Game.garbageSpawner!.SpawnTimer, 3);
    }

    [Fact]
    public void A_miss_is_announced_before_the_bin_plays_it_and_leaves_the_count_and_waits_the_spawn_delay()
    {
        table.StartWith(TrashBinType.Organic, TrashBinType.Paper, TrashBinType.Glass);
        // Picks a bin that refuses the piece: an organic piece goes right to the glass bin, while
        // a paper or glass piece goes left to the organic one.
        var wrong = table.Waiting.garbageType == GarbageType.Organic ? RightSwipe : LeftSwipe;
        var target = wrong == LeftSwipe ? table.Left : table.Right;

        table.Swipe(wrong);
        table.StepUntil(() => Landed);

        var name = TableFixture.BinAt(target)!.trashBinType;
        Assert.Equal(["Thrown", $"{name} catch", "Miss", $"{name} miss"], table.Events);
        Assert.Equal(0, TableFixture.BinAt(target)!.currentCount);
        Assert.Equal(table.Garbage.garbageSpawnDelay, table.Game.garbageSpawner!.SpawnTimer, 3);
    }

    [Fact]
    public void A_swipe_while_the_tutorial_popup_shows_or_a_downward_swipe_leaves_the_piece_waiting()
    {
        table.StartWith(TrashBinType.Glass, TrashBinType.Glass, TrashBinType.Glass);
        var piece = table.Waiting;

        table.Owner.showingTutorial = true;
        table.Swipe(UpSwipe);
        // The flag is cleared before the downward swipe, so that swipe is tested by itself and not
        // blocked by the popup.
        table.Owner.showingTutorial = false;
        table.Swipe(DownSwipe);
        Host.StepFrames(5, 1f / 60f);
        Assert.Empty(table.Events);
        Assert.True(Quillmoor.GameManagement.Game.IsWaiting(piece));

        // Shows that the ignored swipes did not use up the piece: it can still be thrown and
        // scored.
        table.Swipe(UpSwipe);
        table.StepUntil(() => Landed);
        Assert.Contains("Hit 1", table.Log);
    }

    [Fact]
    public void A_second_swipe_on_a_flying_piece_is_ignored_so_it_is_judged_once()
    {
        table.StartWith(TrashBinType.Glass, TrashBinType.Glass, TrashBinType.Glass);
        table.Swipe(LeftSwipe);
        // Three frames leave the piece in the air, so the swipe to the right meets a throw already
        // under way to the left.
        Host.StepFrames(3, 1f / 60f);
        table.Swipe(RightSwipe);
        table.StepUntil(() => Landed);
        Host.StepFrames(5, 1f / 60f);

        Assert.Equal(["Thrown", "Glass catch", "Hit 1"], table.Events.Take(3));
        Assert.Single(table.Log, l => l == "Hit 1");
        Assert.Equal(1, TableFixture.BinAt(table.Left)!.currentCount);
        Assert.DoesNotContain(LogSink.Entries, e => e.Message.Contains("not spawned from the pool", StringComparison.Ordinal));
    }

    [Fact]
    public void Throwing_to_the_correct_bin_does_nothing_when_no_standing_bin_accepts_the_piece()
    {
        table.StartWith(TrashBinType.Glass, TrashBinType.Glass, TrashBinType.Glass);
        // Takes the glass entry out of the config while the glass bins still stand, so none of
        // them accepts the waiting piece any more.
        table.Garbage.trashBinItems.RemoveAll(item => item.trashBinType == TrashBinType.Glass);

        table.Game.ThrowGarbageToCorrectBin();

        Assert.Null(table.Game.currentThrowedGarbage);
        Assert.Empty(table.Events);
    }

    [Fact]
    public void The_next_piece_arrives_after_the_delay_and_none_after_the_game_has_finished()
    {
        table.StartWith(TrashBinType.Glass, TrashBinType.Glass, TrashBinType.Glass);
        table.Swipe(UpSwipe);
        table.StepUntil(() => Landed);
        Assert.False(table.PieceWaiting);
        // 29 frames are about 0.48 s and the two allowed below bring it to about 0.52 s, so the
        // piece has to arrive half a second after the landing.
        Host.StepFrames(29, 1f / 60f);
        Assert.False(table.PieceWaiting);
        table.StepUntil(() => table.PieceWaiting, maxFrames: 2);

        // Set while a piece is still waiting: that piece can be thrown and lands, but the two
        // seconds stepped afterwards bring no new one.
        table.Owner.gameFinished = true;
        table.Swipe(UpSwipe);
        table.StepUntil(() => Landed);
        Host.StepFrames(120, 1f / 60f);

        Assert.False(table.PieceWaiting);
        Assert.Equal(0, table.GarbagePoint.ChildCount);
    }

    [Fact]
    public void Stopping_takes_back_a_piece_in_flight_and_every_bin()
    {
        table.StartWith(TrashBinType.Glass, TrashBinType.Glass, TrashBinType.Glass);
        table.Swipe(UpSwipe);
        Host.StepFrames(2, 1f / 60f);

        table.Owner.StopGame();
        // Two seconds would be ample for the stopped throw to land, so the missing "Hit 1" shows
        // that it was really taken back.
        Host.StepFrames(120, 1f / 60f);

        Assert.Equal(0, table.GarbagePoint.ChildCount);
        Assert.All(new[] { table.Left, table.Center, table.Right }, p => Assert.Equal(0, p.ChildCount));
        Assert.DoesNotContain("Hit 1", table.Log);
        Assert.Null(table.Game.currentThrowedGarbage);
    }
}
