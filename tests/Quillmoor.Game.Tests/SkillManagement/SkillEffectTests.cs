/*
 * Runs the skill effects on a started table and checks what they do to the bins, the spawner,
 * player input and the clock, and what is left once the skill or the game ends. Each test begins
 * with StartCharged, which sets the effects before the game starts. It then applies the skill and
 * steps time, with 5 s as the point where the effects must be gone.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.InputProcessing;
using Quillmoor.SkillManagement;
using Quillmoor.Tests.GameManagement;

namespace Quillmoor.Game.Tests.SkillManagement;

public sealed class SkillEffectTests : GameTableTestBase
{

    private Skill Skill => Table.Manager.skill!;

    private GarbageSpawner Spawner => Table.Game.garbageSpawner!;

    /// <summary>
    /// Looks the bins up again on each read, so it follows them as they are swapped; an empty slot
    /// gives null.
    /// </summary>
    private List<TrashBin?> Bins =>
        [TableFixture.BinAt(Table.Game.leftBin!), TableFixture.BinAt(Table.Game.centerBin!), TableFixture.BinAt(Table.Game.rightBin!)];

    /// <summary>Starts a game with a skill of these effects, charged and waiting for the player.</summary>
    private void StartCharged(params SkillEffectType[] effects)
    {
        Table.Skill.effects = [.. effects];
        Table.StartAndPlay();
        DevTool.AddGameScore((int)Table.Skill.points);
        // Some effects act on the waiting piece and behave differently while a spawn is pending,
        // so the starting point must be fixed.
        Table.StepUntil(() => Table.PieceWaiting);
    }

    [Fact]
    public void Universal_bins_replace_the_three_bins_and_typed_bins_come_back_with_one_for_the_piece()
    {
        StartCharged(SkillEffectType.UniversalBins);

        Skill.Apply();
        StepSeconds(1.1f);
        Assert.All(Bins, b => Assert.Equal(TrashBinType.Universal, b!.trashBinType));

        // 1.1 + 4 = 5.1 s, just past the skill's end.
        StepSeconds(4f);
        // The pattern also rejects null, so the wait goes on through the moment when slots are
        // empty between two sets of bins.
        Table.StepUntil(() => Table.PieceWaiting && Bins.All(b => b is { trashBinType: not TrashBinType.Universal }));
        var piece = Spawner.currentGarbage!.garbageType;
        Assert.Contains(Bins, b => b!.ContainsGarbage(piece));
    }

    [Fact]
    public void Universal_bins_removed_by_the_end_of_the_game_leave_the_table_alone()
    {
        StartCharged(SkillEffectType.UniversalBins);
        Skill.Apply();
        StepSeconds(1.1f);

        // Ends the game while the skill still has almost 4 s to run.
        DevTool.SubtractGameTime(60f);
        StepSeconds(2f);

        Assert.All(Bins, Assert.Null);
        // With the game over, removing the effect neither resets the override nor brings new bins.
        Assert.Contains(TrashBinType.Universal, Table.Game.trashBinSpawner!.overrideReservedTypes);
    }

    [Fact]
    public void Double_efficiency_replaces_the_waiting_piece_by_one_worth_two()
    {
        StartCharged(SkillEffectType.DoubleEfficiency);
        var spawned = 0;
        Spawner.GarbageSpawned += () => spawned++;

        Skill.Apply();

        // The replacement happens inside Apply, with no frame stepped, and raises the spawn event
        // once.
        Assert.Equal(1, spawned);
        Assert.True(Table.PieceWaiting);
        Assert.Equal(2, Spawner.currentGarbage!.count);
    }

    [Fact]
    public void Double_efficiency_during_a_pending_spawn_replaces_nothing_and_the_next_piece_is_worth_two()
    {
        StartCharged(SkillEffectType.DoubleEfficiency);
        Table.Hit();
        // A running spawn timer means that the thrown piece's successor is still to come, so there
        // is nothing to replace.
        Assert.True(Spawner.SpawnTimer > 0f);
        var spawned = 0;
        Spawner.GarbageSpawned += () => spawned++;

        Skill.Apply();
        Assert.Equal(0, spawned);

        Table.StepUntil(() => Table.PieceWaiting);
        // One spawn in total: the effect changes the worth of the pending piece and adds no piece
        // of its own.
        Assert.Equal((1, 2), (spawned, Spawner.currentGarbage!.count));
    }

    [Fact]
    public void Fast_sort_turns_input_off_and_throws_each_piece_half_a_second_after_it_appears()
    {
        StartCharged(SkillEffectType.FastSort);
        var input = DependencyManager.Require<InputListener>();
        var hits = 0;
        Quillmoor.GameManagement.Game.Hit += _ => hits++;

        Skill.Apply();
        Assert.False(input.Enabled);
        // At 0.45 s the piece still waits; at 0.55 s it has been thrown but is still in the air.
        StepSeconds(0.45f);
        Assert.True(Table.PieceWaiting);
        StepSeconds(0.1f);
        Assert.False(Table.Landed);

        Table.StepUntil(() => Table.Landed);
        // The half second is counted anew from the moment the second piece appears, not from the
        // first throw.
        Table.StepUntil(() => Table.PieceWaiting);
        StepSeconds(0.45f);
        Assert.True(Table.PieceWaiting);
        Table.StepUntil(() => hits == 2, 60);

        StepSeconds(5f);
        Assert.True(input.Enabled);
        // Inactive objects are searched too, so a timer that was only switched off would be found.
        Assert.DoesNotContain(Host.FindAll<Tools.Timer>(includeInactive: true), t => t.SceneObject.Name == FastSort.TIMER_NAME);
    }

    [Fact]
    public void Freeze_with_fast_sort_holds_the_clock_while_pieces_sort_themselves_and_both_end_together()
    {
        StartCharged(SkillEffectType.TimeFreeze, SkillEffectType.FastSort);
        var hits = 0;
        Quillmoor.GameManagement.Game.Hit += _ => hits++;

        Skill.Apply();
        var frozenAt = Table.Clock.current;
        // Up to 4.9 s the clock must not move at all, yet at least two pieces land: the automatic
        // throws do not depend on the game clock.
        StepSeconds(4.9f);
        Assert.Equal(frozenAt, Table.Clock.current);
        Assert.True(hits >= 2);

        StepSeconds(0.2f);
        Assert.False(Table.Clock.pause);
        Assert.True(DependencyManager.Require<InputListener>().Enabled);
    }
}
