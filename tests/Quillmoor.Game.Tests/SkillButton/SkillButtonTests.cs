/*
 * Checks that the skill button follows the running skill: its fill, whether it can be clicked, its
 * animator flag and its tutorial hint. Score added through the dev tool stands in for hits and
 * charges the skill. The fill moves over several frames, so tests step time before reading its
 * final value, while the hint and the skill's state are read straight after the call that changes
 * them.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Input;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Game.Tests.GameScreens;
using Quillmoor.GameManagement;
using Quillmoor.SkillManagement;
using Quillmoor.Tests;
using UiSkillButton = Quillmoor.UI.Views.SkillButton;

namespace Quillmoor.Game.Tests.SkillButton;

/// <summary>The skill of the test table charges at 50 points (five hits) and lasts 5 s.</summary>
public sealed class SkillButtonTests : StoredGameTestBase
{
    private static DevTool DevTool => DependencyManager.Require<DevTool>();

    private static UiSkillButton Button => ScreenGame.Screen.skillButton!;

    [Fact]
    public void The_fill_moves_to_the_charge_within_a_tenth_of_a_second_and_the_later_of_two_changes_wins()
    {
        var table = new GameTable(Host);
        table.StartAndPlay();
        Assert.Equal(0f, Button.progress!.FillAmount);

        DevTool.AddGameScore(10);
        Step();
        // The target is 10 / 50 = 0.2. A value strictly between 0 and 0.2 after one frame shows
        // the fill moving, not jumping.
        Assert.InRange(Button.progress.FillAmount, 0.01f, 0.19f);
        StepSeconds(0.12f);
        Assert.Equal(0.2f, Button.progress.FillAmount, 4);

        DevTool.AddGameScore(10);
        // Two changes arrive with no frame between them, for 20 / 50 = 0.4 and then 30 / 50 = 0.6.
        // The fill must end at 0.6, not stop at the first target.
        DevTool.AddGameScore(10);
        StepSeconds(0.12f);
        Assert.Equal(0.6f, Button.progress.FillAmount, 4);
        Assert.False(Button.button!.Interactable);
    }

    [Fact]
    public void A_charged_skill_is_clickable_and_Space_applies_it_then_the_fill_shows_the_time_left()
    {
        var table = new GameTable(Host);
        table.StartAndPlay();
        DevTool.AddGameScore(50);
        StepSeconds(0.12f);
        Assert.True(Button.button!.Interactable);
        // The flag is off while the skill is charged and on only while it is being applied.
        Assert.False(Button.animator!.GetBool(UiSkillButton.CHARG_ABILITY));
        Assert.False(Button.abilityHint!.ActiveSelf);

        table.Press(Key.Space);
        Assert.IsType<Skill.SkillStateApplying>(table.Manager.skill!.state);
        Assert.True(Button.animator.GetBool(UiSkillButton.CHARG_ABILITY));
        Assert.False(Button.button.Interactable);

        // Half of the 5 s is gone, so the same fill now shows about 0.5; the band leaves room for
        // frame rounding and the fill's own lag.
        StepSeconds(2.5f);
        Assert.InRange(Button.progress!.FillAmount, 0.45f, 0.55f);

        // Makes 5.5 s in all, past the end of the skill, and no new points have come in, so the
        // button stays locked.
        StepSeconds(3f);
        Assert.IsNotType<Skill.SkillStateApplying>(table.Manager.skill.state);
        Assert.False(Button.animator.GetBool(UiSkillButton.CHARG_ABILITY));
        Assert.False(Button.button.Interactable);
    }

    [Fact]
    public void Space_does_nothing_while_the_skill_is_still_charging()
    {
        var table = new GameTable(Host);
        table.StartAndPlay();
        DevTool.AddGameScore(40);

        table.Press(Key.Space);

        Assert.IsType<Skill.SkillStateCharging>(table.Manager.skill!.state);
        // The skill logs this message when it refuses an early use. Its absence shows that the key
        // press was stopped before it reached the skill.
        Assert.DoesNotContain(LogSink.Entries, e => e.Message == Skill.NOT_ENOUGH_POINTS);
    }

    [Fact]
    public void During_the_game_tutorial_a_charged_skill_shows_its_hint_until_it_is_applied()
    {
        var table = new GameTable(Host, tutorialFinished: false);
        table.Start();
        Step();
        ScreenGame.Screen.HideTutorial();
        // An existing timer is the sign that play has begun after the tutorial view was hidden.
        table.StepUntil(() => table.Manager.gameTimer!.timer is not null);
        Assert.False(Button.abilityHint!.ActiveSelf);

        DevTool.AddGameScore(50);
        // No frame is stepped after the score, so the hint must appear within the same call.
        Assert.True(Button.abilityHint.ActiveSelf);
        Assert.True(Button.button!.Interactable);

        Host.Click(Button.button);
        Assert.False(Button.abilityHint.ActiveSelf);
        Assert.IsType<Skill.SkillStateApplying>(table.Manager.skill!.state);
    }
}
