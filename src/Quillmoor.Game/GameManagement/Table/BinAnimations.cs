/*
 * Builds the controller whose triggers TrashBinAnimatorBehaviour sets. Create makes a looping idle
 * state, then has Add turn each JSON move into a one-curve clip, a trigger, a state and two
 * transitions, one in and one back to idle. Catch and hit scale the model's height, while miss
 * moves it sideways.
 */
using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.Engine.Animation;
using Quillmoor.GameManagement.GarbageManagement;

namespace Quillmoor.GameManagement.Table;

/// <summary>The bins' animator: an idle state and short catch, hit and miss moves of the bin's model, each entered by its trigger.</summary>
public static class BinAnimations
{
    public const string IDLE = "Idle";
    /// <summary>
    /// The curves bind to this path, so the moves reach only the part of the bin that has this
    /// name.
    /// </summary>
    private const string ModelPath = "Model";

    public static AnimatorController Create(JsonObject animations)
    {
        var controller = new AnimatorController { Name = "TrashBin", DefaultState = IDLE };
        controller.States.Add(new AnimatorState { Name = IDLE, Clip = new AnimationClip { Name = IDLE, Length = 1f, Loop = true } });
        Add(controller, TrashBinAnimatorBehaviour.ON_CATCH, ConfigJson.RequireObject(animations, "catch"), "scaleY", AnimatedProperty.ScaleY);
        Add(controller, TrashBinAnimatorBehaviour.ON_HIT, ConfigJson.RequireObject(animations, "hit"), "scaleY", AnimatedProperty.ScaleY);
        Add(controller, TrashBinAnimatorBehaviour.ON_MISS, ConfigJson.RequireObject(animations, "miss"), "shakeX", AnimatedProperty.PositionX);
        return controller;
    }

    private static void Add(AnimatorController controller, string trigger, JsonObject move, string key, AnimatedProperty property)
    {
        var length = ConfigJson.ReadFloat(move, "length");
        var clip = new AnimationClip { Name = trigger, Length = length };
        clip.Bindings.Add(new CurveBinding { Path = ModelPath, Property = property, Curve = TableData.Curve(move, key, length) });
        controller.Parameters.Add(new AnimatorParameter { Name = trigger, Type = AnimatorParameterType.Trigger });
        controller.States.Add(new AnimatorState { Name = trigger, Clip = clip });
        // No From is named here, unlike in the return below, and CanTransitionToSelf lets a
        // repeated trigger restart a move that is still playing.
        controller.Transitions.Add(new AnimatorTransition
        {
            To = trigger,
            CanTransitionToSelf = true,
            Conditions = [new AnimatorCondition { Parameter = trigger, Mode = AnimatorConditionMode.If }],
        });
        // Has no condition, so exit time alone leads back to idle.
        controller.Transitions.Add(new AnimatorTransition { From = trigger, To = IDLE, HasExitTime = true, ExitTime = 1f });
    }
}
