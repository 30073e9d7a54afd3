/*
 * Drives a skill through its states: score moves it from charging to charged, Apply starts it, and
 * stepped time brings it back to charging, with a stay in depleted if a piece is still in the air.
 * Settings on Table.Skill must be changed before the table starts, because the skill is made then.
 * Most timing checks look at 4.9 s and again 0.2 s later, on either side of the 5 s duration.
 * Calls that come at the wrong time warn and leave the state as it is.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.GameManagement;
using Quillmoor.SkillManagement;

namespace Quillmoor.Game.Tests.SkillManagement;

public sealed class SkillTests : GameTableTestBase
{

    private Skill Skill => Table.Manager.skill!;

    /// <summary>
    /// Adds the full price in one go, so the skill ends up charged whatever points it already had;
    /// any surplus stays in the score.
    /// </summary>
    private void Charge()
    {
        DevTool.AddGameScore((int)Table.Skill.points);
        Assert.IsType<Skill.SkillStateCharged>(Skill.state);
    }

    [Fact]
    public void The_charge_is_the_points_since_charging_began_over_the_skills_points()
    {
        Table.StartAndPlay();
        var charges = new List<float>();
        Skill.ChargeChanged += charges.Add;

        DevTool.AddGameScore(20);
        DevTool.AddGameScore(20);
        Assert.IsType<Skill.SkillStateCharging>(Skill.state);
        DevTool.AddGameScore(20);

        // With a price of 50, the totals 20, 40 and 60 give 0.4, 0.8 and 1.2. The ratio is not
        // capped, so listeners must cope with values above 1.
        Assert.Equal([0.4f, 0.8f, 1.2f], charges);
        Assert.IsType<Skill.SkillStateCharged>(Skill.state);
    }

    [Fact]
    public void A_skill_of_no_points_is_charged_when_it_is_made()
    {
        // Zero points are reached without any score, so the state is already charged after Start,
        // before play begins.
        Table.Skill.points = 0f;

        Table.Start();

        Assert.IsType<Skill.SkillStateCharged>(Skill.state);
    }

    [Fact]
    public void Applying_too_early_or_twice_only_warns()
    {
        Table.StartAndPlay();
        Skill.Apply();
        Assert.IsType<Skill.SkillStateCharging>(Skill.state);
        Assert.True(LogSink.Contains(LogLevel.Warning, "You don't have enough point to aplly skill"));

        Charge();
        Skill.Apply();
        var applying = Assert.IsType<Skill.SkillStateApplying>(Skill.state);
        Skill.Apply();
        // The same state object shows that the second call did not restart the duration or apply
        // the effects again.
        Assert.Same(applying, Skill.state);
        Assert.True(LogSink.Contains(LogLevel.Warning, "Skill is already applying"));
    }

    [Fact]
    public void A_used_skill_runs_its_duration_then_charges_again_from_zero()
    {
        Table.StartAndPlay();
        // With Charge this makes 80 points, 30 more than needed. The surplus must not count
        // towards the next charge.
        DevTool.AddGameScore(30);
        Charge();
        Skill.Apply();
        var left = new List<float>();
        Skill.TimeLeft += left.Add;

        StepSeconds(4.9f);
        Assert.IsType<Skill.SkillStateApplying>(Skill.state);
        StepSeconds(0.2f);

        Assert.IsType<Skill.SkillStateCharging>(Skill.state);
        // The time left is reported as a fraction of the duration, not in seconds, so the first
        // frame gives a little under 1.
        Assert.InRange(left[0], 0.99f, 1f);
        // Equal neighbours pass; a value that rises would break the order.
        Assert.True(left.SequenceEqual(left.OrderByDescending(v => v)));
        var charges = new List<float>();
        Skill.ChargeChanged += charges.Add;
        DevTool.AddGameScore(25);
        // 25 / 50 = 0.5: counting starts from the score at which charging began again, not from
        // zero score.
        Assert.Equal([0.5f], charges);
    }

    [Fact]
    public void A_pause_holds_the_skills_time_and_its_effects()
    {
        Table.Skill.effects = [SkillEffectType.DoubleEfficiency];
        Table.StartAndPlay();
        Charge();
        Skill.Apply();
        StepSeconds(1f);

        Table.Manager.PauseTime(true);
        var left = new List<float>();
        Skill.TimeLeft += left.Add;
        StepSeconds(10f);
        Assert.Empty(left);
        // A spawn amount of 2 means that double efficiency is still in force; 1 means that it has
        // been removed.
        Assert.Equal(2, Table.Game.garbageSpawner!.spawnAmount);

        Table.Manager.PauseTime(false);
        // 1 + 3.9 = 4.9 s of running time; the 10 s under pause do not count.
        StepSeconds(3.9f);
        Assert.IsType<Skill.SkillStateApplying>(Skill.state);
        StepSeconds(0.2f);
        Assert.Equal(1, Table.Game.garbageSpawner.spawnAmount);
    }

    [Fact]
    public void When_the_skill_runs_out_during_a_throw_it_stays_depleted_until_the_piece_lands()
    {
        Table.Skill.effects = [SkillEffectType.DoubleEfficiency];
        // Shorter than the flight of a thrown piece, so the skill runs out while the piece is in
        // the air.
        Table.Skill.duration = 0.5f;
        Table.StartAndPlay();
        Charge();
        // The wait comes before Apply so that it does not use up the half second, and the throw
        // needs a waiting piece.
        Table.StepUntil(() => Table.PieceWaiting);
        Skill.Apply();
        Table.Game.ThrowGarbageToCorrectBin();
        Assert.False(Table.Landed);

        StepSeconds(0.55f);
        Assert.False(Table.Landed);
        Assert.IsType<Skill.SkillStateDepleted>(Skill.state);
        // The effects go as soon as time runs out; only the return to charging waits for the
        // landing.
        Assert.Equal(1, Table.Game.garbageSpawner!.spawnAmount);

        Table.StepUntil(() => Table.Landed);
        Assert.IsType<Skill.SkillStateCharging>(Skill.state);
    }

    [Fact]
    public void The_end_of_the_game_removes_the_effects_once_without_a_transition()
    {
        Table.Skill.effects = [SkillEffectType.TimeFreeze, SkillEffectType.DoubleEfficiency];
        Table.StartAndPlay();
        Charge();
        Skill.Apply();
        // Counting starts after Apply, so only a later change of state would be seen.
        var transitions = 0;
        Skill.StateChanged += () => transitions++;

        // The freeze effect holds the clock, so it is released by hand to let the lost 60 s end
        // the game.
        Table.Manager.FreezeTime(false);
        DevTool.SubtractGameTime(60f);
        // Longer than the skill's duration: a timer that outlived the game would have caused a
        // transition by now.
        StepSeconds(6f);

        Assert.Equal(0, transitions);
        Assert.IsType<Skill.SkillStateApplying>(Skill.state);
        Assert.Equal(1, Table.Game.garbageSpawner!.spawnAmount);
        Assert.DoesNotContain(Host.FindAll<Tools.Timer>(includeInactive: true), t => t.SceneObject.Name == Skill.TIMER_NAME);
    }

    [Fact]
    public void A_skill_without_effects_still_runs_its_duration()
    {
        Table.StartAndPlay();
        Charge();
        Skill.Apply();

        StepSeconds(4.9f);
        Assert.IsType<Skill.SkillStateApplying>(Skill.state);
        StepSeconds(0.2f);
        Assert.IsType<Skill.SkillStateCharging>(Skill.state);
    }

    [Fact]
    public void An_unknown_effect_is_refused_with_a_warning_and_the_others_apply()
    {
        // The unknown value comes first, so the test also shows that refusing it does not stop the
        // effects after it.
        Table.Skill.effects = [(SkillEffectType)9, SkillEffectType.TimeFreeze];
        Table.StartAndPlay();
        Charge();

        Skill.Apply();

        var applying = Assert.IsType<Skill.SkillStateApplying>(Skill.state);
        // The visual and sound effects follow the listed ones although the setting does not name
        // them; the comparison fixes their order too.
        Assert.Equal([typeof(TimeFreeze), typeof(SpawnVFX), typeof(SkillSFXPlayer)], applying.skillEffects.Select(e => e.GetType()));
        Assert.True(Table.Clock.pause);
        Assert.Single(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("unknown effect 9", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(SkillEffectType.TimeFreeze, typeof(TimeFreeze))]
    [InlineData(SkillEffectType.UniversalBins, typeof(UniversalBins))]
    [InlineData(SkillEffectType.DoubleEfficiency, typeof(DoubleEfficiency))]
    [InlineData(SkillEffectType.FastSort, typeof(FastSort))]
    public void The_provider_makes_a_fresh_effect_of_each_type(SkillEffectType type, Type expected)
    {
        var first = SkillEffectProvider.GetSkillEffect(type);

        Assert.IsType(expected, first);
        // Effects carry the state of one use, as SpawnVFX does with the objects it made, so two
        // uses must not share an instance.
        Assert.NotSame(first, SkillEffectProvider.GetSkillEffect(type));
    }
}
