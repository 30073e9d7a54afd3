/*
 * Checks which clip the skill button plays as the skill is charged, applied and used up. The
 * theory crosses three clip slots with three moments, so its nine cases show both that the right
 * clip sounds and that the other two stay silent. One audio source carries the sounds, so each
 * step to be judged starts by stopping it.
 */
using Quillmoor.Audio;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Game.Tests.GameScreens;
using Quillmoor.SkillManagement;
using Quillmoor.UI.Views;

namespace Quillmoor.Game.Tests.SkillButton;

/// <summary>
/// The skill button's sounds on the test table (charged at 50 points, applied for 5 s). Only one
/// of the three clips is set per case, so a sound heard is that clip.
/// </summary>
public sealed class SkillAudioTests : StoredGameTestBase
{
    private const string CHARGED = "charged";
    private const string ACTIVATED = "activated";
    private const string DEPLETED = "depleted";

    /// <summary>
    /// 8000 samples at 8000 a second last one second, so a clip that has just started is still
    /// playing when the assertion reads the source.
    /// </summary>
    private static readonly AudioClip Clip = AudioClip.Create("skill sound", new float[8000], 1, 8000);

    public static TheoryData<string, string> SlotsAndMoments
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var slot in new[] { CHARGED, ACTIVATED, DEPLETED })
            {
                foreach (var moment in new[] { CHARGED, ACTIVATED, DEPLETED })
                {
                    data.Add(slot, moment);
                }
            }

            return data;
        }
    }

    private static AudioSource Sounds => DependencyManager.Require<SFXController>().audioSource!;

    private static SkillAudio Audio => ScreenGame.Screen.skillButton!.skillAudio!;

    [Theory]
    [MemberData(nameof(SlotsAndMoments))]
    public void Each_state_change_plays_its_own_clip_and_falling_back_to_charging_plays_none(string slot, string moment)
    {
        var table = new GameTable(Host);
        table.StartAndPlay();
        Audio.audioClipCharged = slot == CHARGED ? Clip : null;
        Audio.audioClipActivated = slot == ACTIVATED ? Clip : null;
        Audio.audioClipDepleted = slot == DEPLETED ? Clip : null;

        Sounds.Stop();
        DependencyManager.Require<DevTool>().AddGameScore(50);
        Assert.IsType<Skill.SkillStateCharged>(table.Manager.skill!.state);
        // The moments build on each other: the depleted case also passes through charged and
        // applied. Stopping the source before each further step keeps an earlier clip from being
        // taken for a later one.
        if (moment != CHARGED)
        {
            Sounds.Stop();
            table.Manager.skill.Apply();
        }

        if (moment == DEPLETED)
        {
            Sounds.Stop();
            // Just past the 5 s duration: the skill is charging again, and a clip started at its
            // end has run for only about 0.05 s.
            StepSeconds(5.05f);
            Assert.IsType<Skill.SkillStateCharging>(table.Manager.skill.state);
        }

        Assert.Equal(slot == moment, Sounds.IsPlaying);
    }

    [Fact]
    public void An_inactive_button_plays_nothing_when_the_skill_charges()
    {
        var table = new GameTable(Host);
        table.StartAndPlay();
        Audio.audioClipCharged = Clip;
        // The clip is set, so silence can only come from the inactive object; the skill itself
        // must still charge.
        Audio.SceneObject.SetActive(false);
        Sounds.Stop();

        DependencyManager.Require<DevTool>().AddGameScore(50);

        Assert.IsType<Skill.SkillStateCharged>(table.Manager.skill!.state);
        Assert.False(Sounds.IsPlaying);
    }
}
