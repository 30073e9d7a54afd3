/*
 * Builds the animator controller for one model in code. Create reads the rest pose of the model's
 * first child, makes five clips from it, wraps each in a state of the same name and links the
 * states by transitions. The parameter names come from ZumiAnimatorBehaviour, which sets them at
 * run time. Bindings address parts by their names below the model, so a controller fits the
 * hierarchy and pose it was built from.
 */
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;

namespace Quillmoor.Zumis;

/// <summary>
/// The animation states of a Zumi model: an idle bob, a cheer, a sulk, a turn to the bins and a
/// talking mouth. Curves are built around the model's own pose, so every model keeps its shape.
/// </summary>
public static class ZumiAnimatorController
{
    public const string IDLE = "Idle";
    public const string TALK = "Talk";

    public static AnimatorController Create(SceneObject model)
    {
        // The first child is moved rather than the model itself, which keeps its own placement; a
        // model without children is animated directly, with an empty path.
        var body = model.Transform.ChildCount > 0 ? model.Transform.GetChild(0) : model.Transform;
        var bodyPath = body == model.Transform ? "" : body.SceneObject.Name;
        var y = body.LocalPosition.Y;
        var scaleY = body.LocalScale.Y;
        // Position keys are absolute, so they start from the rest height: with y = 0.1 the bob
        // runs 0.1, 0.14, 0.1. First and last keys match, so the loop has no jump.
        var idle = Clip(IDLE, 2f, true, Bind(bodyPath, AnimatedProperty.PositionY, (0f, y), (1f, y + 0.04f), (2f, y)));
        // A hop with a squash to 88% at 0.1 s and a stretch to 108% at 0.3 s; both curves end at
        // the rest pose.
        var happy = Clip(ZumiAnimatorBehaviour.HAPPY_KEY, 0.6f, false,
            Bind(bodyPath, AnimatedProperty.PositionY, (0f, y), (0.25f, y + 0.25f), (0.6f, y)),
            Bind(bodyPath, AnimatedProperty.ScaleY, (0f, scaleY), (0.1f, scaleY * 0.88f), (0.3f, scaleY * 1.08f), (0.6f, scaleY)));
        // Leans and sinks by 0.3 s, holds until 0.8 s, then recovers.
        var sad = Clip(ZumiAnimatorBehaviour.SAD_KEY, 1f, false,
            Bind(bodyPath, AnimatedProperty.RotationX, (0f, 0f), (0.3f, 14f), (0.8f, 14f), (1f, 0f)),
            Bind(bodyPath, AnimatedProperty.PositionY, (0f, y), (0.3f, y - 0.05f), (0.8f, y - 0.05f), (1f, y)));
        var turn = Clip(ZumiAnimatorBehaviour.SWAP_KEY, 0.8f, false,
            Bind(bodyPath, AnimatedProperty.RotationY, (0f, 0f), (0.3f, 35f), (0.55f, 35f), (0.8f, 0f)));
        var talk = Clip(TALK, 0.3f, true, MouthBinding(model));

        var controller = new AnimatorController
        {
            Name = "Zumi",
            DefaultState = IDLE,
            Parameters =
            [
                new AnimatorParameter { Name = ZumiAnimatorBehaviour.HAPPY_KEY, Type = AnimatorParameterType.Trigger },
                new AnimatorParameter { Name = ZumiAnimatorBehaviour.SAD_KEY, Type = AnimatorParameterType.Trigger },
                new AnimatorParameter { Name = ZumiAnimatorBehaviour.SWAP_KEY, Type = AnimatorParameterType.Trigger },
                new AnimatorParameter { Name = ZumiAnimatorBehaviour.TALK_KEY, Type = AnimatorParameterType.Bool },
            ],
            States = [State(idle), State(happy), State(sad), State(turn), State(talk)],
        };

        // The three one-shot clips are named after their triggers, so one string serves as both
        // parameter and state name here.
        foreach (var trigger in new[] { ZumiAnimatorBehaviour.HAPPY_KEY, ZumiAnimatorBehaviour.SAD_KEY, ZumiAnimatorBehaviour.SWAP_KEY })
        {
            // No From state is given, and a transition to itself is allowed, so a second hit
            // during a cheer can start the cheer again.
            controller.Transitions.Add(new AnimatorTransition { To = trigger, CanTransitionToSelf = true, Conditions = [When(trigger, AnimatorConditionMode.If)] });
            // A reaction in the middle of a line goes back to the talking mouth once its clip has
            // played, as the bool is still set.
            controller.Transitions.Add(new AnimatorTransition { From = trigger, To = TALK, HasExitTime = true, Conditions = [When(ZumiAnimatorBehaviour.TALK_KEY, AnimatorConditionMode.If)] });
            // Has no condition, so a finished reaction does not get stuck when the Zumi is silent.
            controller.Transitions.Add(new AnimatorTransition { From = trigger, To = IDLE, HasExitTime = true });
        }

        controller.Transitions.Add(new AnimatorTransition { From = IDLE, To = TALK, Conditions = [When(ZumiAnimatorBehaviour.TALK_KEY, AnimatorConditionMode.If)] });
        controller.Transitions.Add(new AnimatorTransition { From = TALK, To = IDLE, Conditions = [When(ZumiAnimatorBehaviour.TALK_KEY, AnimatorConditionMode.IfNot)] });
        return controller;
    }

    /// <summary>The mouth opening and closing; a model without a part named "Mouth" nods its body instead.</summary>
    private static CurveBinding MouthBinding(SceneObject model)
    {
        // The part may sit at any depth; its scale is stretched to 2.4 times its own and back
        // within 0.3 s.
        if (Find(model.Transform, "Mouth") is { } mouth)
        {
            var s = mouth.LocalScale.Y;
            return Bind(PathOf(model.Transform, mouth), AnimatedProperty.ScaleY, (0f, s), (0.15f, s * 2.4f), (0.3f, s));
        }

        var body = model.Transform.ChildCount > 0 ? model.Transform.GetChild(0) : model.Transform;
        return Bind(body == model.Transform ? "" : body.SceneObject.Name, AnimatedProperty.RotationX, (0f, 0f), (0.15f, 4f), (0.3f, 0f));
    }

    /// <summary>
    /// Searches depth first and returns the first exact, case-sensitive match, or null; the parent
    /// itself is not tested.
    /// </summary>
    private static Transform? Find(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } below)
            {
                return below;
            }
        }

        return null;
    }

    /// <summary>
    /// Climbs from the part to the root, leaving the root's name out, then reverses the names: a
    /// Mouth under Head under Model gives "Model/Head/Mouth". A slash inside a name would read as
    /// an extra level.
    /// </summary>
    private static string PathOf(Transform root, Transform part)
    {
        var names = new List<string>();
        for (var t = part; t is not null && t != root; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>
    /// The state takes its clip's name, which the transitions and DefaultState refer to.
    /// </summary>
    private static AnimatorState State(AnimationClip clip) => new() { Name = clip.Name, Clip = clip };

    private static AnimatorCondition When(string parameter, AnimatorConditionMode mode) => new() { Parameter = parameter, Mode = mode };

    private static AnimationClip Clip(string name, float length, bool loop, params CurveBinding[] bindings) =>
        new() { Name = name, Length = length, Loop = loop, Bindings = [.. bindings] };

    private static CurveBinding Bind(string path, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        new() { Path = path, Property = property, Curve = new AnimationCurve(keys.Select(k => new Keyframe(k.Time, k.Value))) };
}
