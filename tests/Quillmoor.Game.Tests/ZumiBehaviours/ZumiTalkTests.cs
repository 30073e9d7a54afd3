/*
 * Follows a Zumi's voice line from the moment the model appears: the wait before it, the animation
 * during it and the announcement that ends it, along with taps and losing the card. Each test
 * makes its fixture through Live, shows Owl, then counts frames of 0.02 s to land just before or
 * after an expected change. Results are read from the model's components and from the event names
 * in live.Scan.Events.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Tests;
using Quillmoor.Zumis;

namespace Quillmoor.Game.Tests.ZumiBehaviours;

public sealed class ZumiTalkTests : GameTestBase, IDisposable
{
    private LiveZumiFixture? fixture;

    /// <summary>
    /// Call this once per test: the field holds a single fixture, and only that one is disposed.
    /// </summary>
    private LiveZumiFixture Live(float spawnTalkDelay = 1f, string talkClip = "owl_hello") =>
        fixture = new LiveZumiFixture(Host, Content, spawnTalkDelay, talkClip);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_starts_after_the_talk_delay_and_moves_the_mouth_for_the_clips_length_heard_only_when_not_muted(bool muted)
    {
        var live = Live();
        // The mute comes from the settings service alone: with nothing stored, only its first-run default says so.
        var settings = new SettingsPreferences(DependencyManager.Require<GameConfig>().gameSettingsDefaults with { soundsMute = muted });
        // Swapped in before ShowOwl, so the model meets these settings from its first frame.
        DependencyManager.Replace<SettingsPreferences>(new InstanceFactory(settings));
        PlayerPreferencesExtended.DeleteKey(settings.SOUNDS_MUTE);
        live.ShowOwl();
        var source = live.Zumi.GetComponent<Engine.Audio.AudioSource>()!;

        // 45 frames make 0.9 s, short of the 1 s delay; ten more reach 1.1 s, when the line has
        // begun.
        Host.StepFrames(45, 0.02f);
        Assert.False(live.Sound.isTalking);
        Host.StepFrames(10, 0.02f);
        Assert.True(live.Sound.isTalking);
        // Muting affects only the source; the talking state and the animation run the same course
        // either way.
        Assert.Equal(!muted, source.IsPlaying);
        Assert.Equal(ZumiAnimatorController.TALK, live.Animator.CurrentStateName);

        // That makes 195 frames since appearing, or 3.9 s, still inside the 1 s delay plus the 3 s
        // line. The next 15 reach 4.2 s, past the end at 4 s.
        Host.StepFrames(140, 0.02f);
        Assert.True(live.Animator.GetBool(ZumiAnimatorBehaviour.TALK_KEY));
        Assert.DoesNotContain("stop talking", live.Scan.Events);
        Host.StepFrames(15, 0.02f);

        Assert.False(live.Sound.isTalking);
        Assert.False(live.Animator.GetBool(ZumiAnimatorBehaviour.TALK_KEY));
        Assert.Single(live.Scan.Events, e => e == "stop talking");
    }

    [Theory]
    [InlineData("")]
    [InlineData("no_such_clip")]
    public void With_nothing_to_say_stopped_talking_comes_the_talk_delay_after_appearing_without_a_talk_animation(string talkClip)
    {
        var live = Live(talkClip: talkClip);
        live.ShowOwl();

        // The marks are again 0.9 s and 1.1 s around the 1 s delay: with no line to play, the
        // announcement comes when the line would have begun.
        Host.StepFrames(45, 0.02f);
        Assert.DoesNotContain("stop talking", live.Scan.Events);
        Host.StepFrames(10, 0.02f);

        Assert.Single(live.Scan.Events, e => e == "stop talking");
        Assert.False(live.Animator.GetBool(ZumiAnimatorBehaviour.TALK_KEY));
    }

    [Fact]
    public void A_talk_delay_of_zero_starts_the_line_on_the_first_frame_after_appearing()
    {
        var live = Live(spawnTalkDelay: 0f);
        live.ShowOwl();
        Assert.False(live.Sound.isTalking);

        // Even a zero delay needs one more frame, because ShowOwl stops on the frame in which the
        // model appears.
        Host.Step(0.02f);

        Assert.True(live.Sound.isTalking);
    }

    [Fact]
    public void Losing_the_card_mid_line_ends_the_line_without_stopped_talking()
    {
        var live = Live(spawnTalkDelay: 0f);
        live.ShowOwl();
        Host.StepFrames(10, 0.02f);

        live.Scan.Scene.Sdk.TakeCardAway();
        // These 4 s outlast the 3 s line, so a late announcement would have shown up by now.
        Host.StepFrames(200, 0.02f);

        Assert.DoesNotContain("stop talking", live.Scan.Events);
    }

    [Fact]
    public void Tapping_a_talking_zumi_does_nothing_and_tapping_it_after_the_line_sounds_cheers_and_tells()
    {
        var live = Live(spawnTalkDelay: 0f);
        live.ShowOwl();
        Host.StepFrames(5, 0.02f);
        var tap = live.Zumi.GetComponent<ZumiTapEventHandler>()!;

        tap.Tap();
        Assert.DoesNotContain("tap", live.Scan.Events);

        // With the 5 frames before, this makes 3.3 s, past the 3 s line, so the same tap now
        // counts.
        Host.StepFrames(160, 0.02f);
        Assert.Equal(ZumiAnimatorController.IDLE, live.Animator.CurrentStateName);
        tap.Tap();
        Host.Step(0.02f);

        Assert.Single(live.Scan.Events, e => e == "tap");
        Assert.Equal(ZumiAnimatorBehaviour.HAPPY_KEY, live.Animator.CurrentStateName);
        // The voice line is over by now; the tap sound lasts 0.2 s, so a single 0.02 s step does
        // not finish it.
        Assert.True(live.Zumi.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Appearing_cheers_and_makes_the_spawn_effect_on_the_model()
    {
        var live = Live();
        live.ShowOwl();
        Host.Step(0.02f);

        Assert.Equal(ZumiAnimatorBehaviour.HAPPY_KEY, live.Animator.CurrentStateName);
        Assert.Contains(Enumerable.Range(0, live.Zumi.Transform.ChildCount), i => live.Zumi.Transform.GetChild(i).SceneObject.Name == "Sparkles");
    }

    /// <summary>
    /// Implementing the interface again makes disposal through IDisposable come here, so the
    /// fixture is released before the base class's Dispose runs. The field is still null if the
    /// test failed before a fixture was made.
    /// </summary>
    void IDisposable.Dispose()
    {
        fixture?.Dispose();
        Dispose();
    }
}
