/*
 * Drives animators through a stepped host and checks which state they are in, where the clip
 * stands and what the clip writes to transforms and materials. The helpers build a small
 * controller, its conditions and one-curve clips; a test then sets parameters and steps the host,
 * since a transition is taken during a step and not when a parameter is set. Within a step, time
 * advances before exit times are tested, and a newly entered state starts at zero. Expected values
 * therefore follow from counting steps, so changing a step's size or number means working them out
 * again.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTestBase
{
    /// <summary>
    /// Builds Idle and Jump with a single transition between them that needs all the given
    /// conditions. Idle is listed first and is where the animator starts. The distinct tags let a
    /// test tell the states apart by tag as well as by name.
    /// </summary>
    private static AnimatorController TwoStates(AnimatorParameter parameter, params AnimatorCondition[] conditions) => new()
    {
        Parameters = [parameter],
        States = [new AnimatorState { Name = "Idle", Tag = "Rest" }, new AnimatorState { Name = "Jump", Tag = "Air" }],
        Transitions = [new AnimatorTransition { From = "Idle", To = "Jump", Conditions = [.. conditions] }],
    };

    /// <summary>
    /// The threshold matters only to the numeric modes; If and IfNot leave it at 0.
    /// </summary>
    private static AnimatorCondition When(string parameter, AnimatorConditionMode mode, float threshold = 0f) =>
        new() { Parameter = parameter, Mode = mode, Threshold = threshold };

    /// <summary>
    /// Sets no Length, so the clip lasts as long as its curve: a curve ending at 2 makes a
    /// normalized time of 0.25 mean half a second. An empty path addresses the animator's own
    /// object.
    /// </summary>
    private static AnimationClip Clip(string path, AnimatedProperty property, AnimationCurve curve, bool loop = false) =>
        new() { Name = "clip", Loop = loop, Bindings = [new CurveBinding { Path = path, Property = property, Curve = curve }] };

    private Animator Make(AnimatorController controller) =>
        Host.CreateObject("Hero").AddComponent<Animator>(a => a.Controller = controller);

    /// <summary>
    /// Each row's start value must fail its condition, or the first step would already leave Idle.
    /// That is why Less starts above its threshold and IfNot starts at 1. Rows whose value equals
    /// the threshold pin Greater and Less as strict comparisons: 0.5 is neither above nor below
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, 1f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, 0f, false)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 1f, 0f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 1f, 1f, false)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0f, 0.6f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 1f, 0.4f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 1f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, 0f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, 0f, 4f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Greater, 3f, 0f, 4f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Greater, 3f, 0f, 3f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Less, 3f, 9f, 2f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 3f, 3f, false)]
    public void Transitions_follow_each_kind_of_parameter(
        AnimatorParameterType type, AnimatorConditionMode mode, float threshold, float start, float value, bool moves)
    {
        var animator = Make(TwoStates(new AnimatorParameter { Name = "p", Type = type, DefaultValue = start }, When("p", mode, threshold)));
        Host.Step(Frame);
        Assert.Equal("Idle", animator.CurrentStateName);

        // The table carries every value as a float, so it is turned into the parameter's own type
        // here; the Int rows use whole numbers and lose nothing in the cast.
        switch (type)
        {
            case AnimatorParameterType.Bool: animator.SetBool("p", value != 0f); break;
            case AnimatorParameterType.Float: animator.SetFloat("p", value); break;
            default: animator.SetInteger("p", (int)value); break;
        }

        Host.Step(Frame);

        Assert.Equal(moves ? "Jump" : "Idle", animator.CurrentStateName);
        Assert.Equal(moves ? "Air" : "Rest", animator.CurrentStateTag);
        Assert.Equal(moves, animator.IsTag("Air"));
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_uses_it_and_is_then_consumed()
    {
        // Two conditions on one transition: the trigger alone must not fire it, nor be used up by
        // the failed attempts.
        var controller = TwoStates(
            new AnimatorParameter { Name = "go", Type = AnimatorParameterType.Trigger },
            When("go", AnimatorConditionMode.If),
            When("ready", AnimatorConditionMode.If));
        controller.Parameters.Add(new AnimatorParameter { Name = "ready", Type = AnimatorParameterType.Bool });
        // The way back listens to the same trigger, so a trigger left set after the jump would
        // show as a return to Idle.
        controller.Transitions.Add(new AnimatorTransition { From = "Jump", To = "Idle", Conditions = [When("go", AnimatorConditionMode.If)] });
        var animator = Make(controller);

        animator.SetTrigger("go");
        Host.StepFrames(3);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(animator.GetTrigger("go"));

        animator.SetBool("ready", true);
        Host.Step(Frame);
        Assert.Equal("Jump", animator.CurrentStateName);
        Assert.False(animator.GetTrigger("go"));

        // The consumed trigger must not also carry the animator back.
        Host.StepFrames(3);
        Assert.Equal("Jump", animator.CurrentStateName);
    }

    [Fact]
    public void ResetTrigger_clears_a_pending_trigger()
    {
        var animator = Make(TwoStates(new AnimatorParameter { Name = "go", Type = AnimatorParameterType.Trigger }, When("go", AnimatorConditionMode.If)));

        animator.SetTrigger("go");
        animator.ResetTrigger("go");
        Host.Step(Frame);

        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void An_exit_time_holds_the_transition_until_the_clip_has_played_that_far()
    {
        var clip = Clip("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        var controller = new AnimatorController
        {
            States = [new AnimatorState { Name = "Wave", Clip = clip }, new AnimatorState { Name = "Rest" }],
            Transitions = [new AnimatorTransition { From = "Wave", To = "Rest", HasExitTime = true, ExitTime = 1f }],
        };
        var animator = Make(controller);

        // Three steps of 0.25 s over a one-second clip reach 0.75, short of the exit time; the
        // fourth reaches 1 and leaves in that same step.
        Host.StepFrames(3, 0.25f);
        Assert.Equal("Wave", animator.CurrentStateName);
        Assert.Equal(0.75f, animator.NormalizedTime, 5);

        Host.Step(0.25f);
        Assert.Equal("Rest", animator.CurrentStateName);
    }

    [Fact]
    public void Any_state_transitions_come_first_and_do_not_re_enter_the_current_state()
    {
        var controller = TwoStates(new AnimatorParameter { Name = "hurt", Type = AnimatorParameterType.Bool }, When("hurt", AnimatorConditionMode.If));
        controller.States.Add(new AnimatorState { Name = "Hurt" });
        // Leaving From unset makes this an any-state transition. It is added after Idle's own
        // transition and shares its condition, so reaching Hurt rather than Jump shows that its
        // kind, not its place in the list, decides.
        controller.Transitions.Add(new AnimatorTransition { To = "Hurt", Conditions = [When("hurt", AnimatorConditionMode.If)] });
        var animator = Make(controller);

        animator.SetBool("hurt", true);
        Host.StepFrames(2, 0.5f);

        Assert.Equal("Hurt", animator.CurrentStateName);
        // The first step enters Hurt at 0 and the second adds 0.5 s. As the condition still holds,
        // re-entering would have put the time back to 0. A state without a clip is timed as if it
        // lasted one second.
        Assert.Equal(0.5f, animator.NormalizedTime, 5);
    }

    [Fact]
    public void A_position_clip_moves_the_child_at_its_path_and_loops()
    {
        var hero = Host.CreateObject("Hero");
        var body = Host.CreateObject("Body", hero.Transform);
        var eye = Host.CreateObject("Eye", body.Transform);
        var clip = Clip("Body/Eye", AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, 1f, 2f), loop: true);
        hero.AddComponent<Animator>(a => a.Controller = new AnimatorController { States = [new AnimatorState { Name = "Look", Clip = clip }] });

        Host.StepFrames(2, 0.25f);
        Assert.Equal(1f, eye.Transform.LocalPosition.Y, 5);
        Assert.Equal(Vector3.Zero, body.Transform.LocalPosition);

        // Five steps make 1.25 s, which wraps to 0.25 on the one-second loop, and the slope of 2
        // gives 0.5.
        Host.StepFrames(3, 0.25f);
        Assert.Equal(0.5f, eye.Transform.LocalPosition.Y, 5);
    }

    [Fact]
    public void Rotation_scale_and_colour_curves_drive_their_parts_only()
    {
        var hero = Host.CreateObject("Hero");
        // A position away from the origin, with no curve for it, would reveal an animator that
        // resets what its clip does not drive.
        hero.Transform.LocalPosition = new Vector3(3f, 4f, 5f);
        var renderer = hero.AddComponent<MeshRenderer>();
        var shared = new Material();
        renderer.SharedMaterial = shared;
        var clip = new AnimationClip
        {
            Length = 1f,
            Bindings =
            [
                new CurveBinding { Property = AnimatedProperty.RotationZ, Curve = AnimationCurve.Linear(0f, 0f, 1f, 90f) },
                new CurveBinding { Property = AnimatedProperty.ScaleX, Curve = AnimationCurve.Linear(0f, 1f, 1f, 3f) },
                new CurveBinding { Property = AnimatedProperty.ColorA, Curve = AnimationCurve.Linear(0f, 1f, 1f, 0f) },
            ],
        };
        hero.AddComponent<Animator>(a => a.Controller = new AnimatorController { States = [new AnimatorState { Name = "Spin", Clip = clip }] });

        Host.StepFrames(2, 0.25f);

        // Half of each one-second curve: 45 of 90 degrees, a scale midway between 1 and 3, and
        // half the alpha. The colour goes to the renderer's own material; the shared one must keep
        // its alpha, or other users of it would fade too.
        Assert.Equal(45f, hero.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2f, 1f, 1f), hero.Transform.LocalScale);
        Assert.Equal(0.5f, renderer.Material.Color.A, 5);
        Assert.Equal(1f, renderer.Material.Color.R);
        Assert.Equal(1f, shared.Color.A);
        Assert.Equal(new Vector3(3f, 4f, 5f), hero.Transform.LocalPosition);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_the_clip_and_the_transitions()
    {
        var clip = Clip("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        var controller = TwoStates(new AnimatorParameter { Name = "go", Type = AnimatorParameterType.Trigger }, When("go", AnimatorConditionMode.If));
        controller.States[0].Clip = clip;
        var animator = Make(controller);
        Host.StepFrames(2, 0.25f);
        var x = animator.Transform.LocalPosition.X;

        Host.Time.TimeScale = 0f;
        // Set while time stands still, the trigger must stay pending through the frozen frames and
        // fire on the first step after time resumes.
        animator.SetTrigger("go");
        Host.StepFrames(4, 0.25f);

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0.5f, animator.NormalizedTime, 5);
        Assert.Equal(x, animator.Transform.LocalPosition.X);

        Host.Time.TimeScale = 1f;
        Host.Step(0.25f);
        Assert.Equal("Jump", animator.CurrentStateName);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_shows_its_pose_at_once()
    {
        var clip = Clip("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 2f, 4f));
        var animator = Make(new AnimatorController { States = [new AnimatorState { Name = "Idle" }, new AnimatorState { Name = "Run", Clip = clip }] });
        Host.Step(Frame);

        // The second argument is a normalized time: a quarter of the two-second clip is 0.5 s,
        // where x is 1. Read as seconds it would give 0.5. No step follows, so the pose must come
        // from Play itself.
        animator.Play("Run", 0.25f);

        Assert.Equal("Run", animator.CurrentStateName);
        Assert.Equal(1f, animator.Transform.LocalPosition.X, 5);
    }

    [Fact]
    public void Unknown_names_are_reported_and_change_nothing()
    {
        var animator = Make(TwoStates(new AnimatorParameter { Name = "p", Type = AnimatorParameterType.Float }, When("p", AnimatorConditionMode.Greater)));
        animator.SetFloat("missing", 1f);
        // Had the mistyped write gone through, 5 would exceed the threshold of 0 and the step
        // below would move to Jump.
        animator.SetInteger("p", 5);
        animator.Play("Nowhere");
        Host.Step(Frame);

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, animator.GetFloat("p"));
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no parameter 'missing'", StringComparison.Ordinal));
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("'p' is of type Float, not Int", StringComparison.Ordinal));
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("no state 'Nowhere'", StringComparison.Ordinal));
    }
    [Fact]
    public void Steady_animation_with_transitions_allocates_nothing()
    {
        var clip = Clip("", AnimatedProperty.RotationY, AnimationCurve.Linear(0f, 0f, 1f, 360f), loop: true);
        var controller = TwoStates(new AnimatorParameter { Name = "go", Type = AnimatorParameterType.Trigger }, When("go", AnimatorConditionMode.If));
        clip.Bindings.Add(new CurveBinding { Property = AnimatedProperty.ColorG, Curve = AnimationCurve.Linear(0f, 1f, 1f, 0f) });
        controller.States[0].Clip = clip;
        controller.Transitions.Add(new AnimatorTransition { From = "Jump", To = "Idle", HasExitTime = true, ExitTime = 0.5f });
        var animator = Make(controller);
        var renderer = animator.SceneObject.AddComponent<MeshRenderer>();
        // Warm-up frames let first-use allocations happen before the count starts. The range check
        // then proves the green curve is reaching the material, so the measured loop does real
        // work.
        Host.StepFrames(10);
        Assert.InRange(renderer.Material.Color.G, 0f, 0.9f);

        var jumpFrames = 0;
        // Counts only this thread's allocations, so the steps must run on it and nothing that
        // allocates may be added to the loop.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            if (i % 60 == 0)
            {
                animator.SetTrigger("go");
            }

            Host.Step(Frame);
            jumpFrames += animator.IsTag("Air") ? 1 : 0;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Triggers fall on frames 0, 60, 120, 180 and 240. Each jump is entered at time 0 and ends
        // at 0.5 s, which is 30 frames at 60 per second. This is checked after the allocation
        // figure is read, and shows that the transitions really ran.
        Assert.Equal(5 * 30, jumpFrames);
    }
}
