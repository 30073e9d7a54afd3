using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;

namespace Quillmoor.UI.Views;

/// <summary>
/// Animators of the game screens: a controller that only declares the named parameters. The
/// looks that answer them are small motion components beside the animator.
/// </summary>
public static class ParameterAnimator
{
    public static Animator Add(SceneObject obj, params (string name, AnimatorParameterType type)[] parameters)
    {
        var controller = new AnimatorController { Name = obj.Name };
        foreach (var (name, type) in parameters)
        {
            controller.Parameters.Add(new AnimatorParameter { Name = name, Type = type });
        }

        return obj.AddComponent<Animator>(a => a.Controller = controller);
    }

    /// <summary>True once for each time the trigger was set; the trigger is spent.</summary>
    public static bool Consume(Animator? animator, string trigger)
    {
        if (animator is null || !animator.GetTrigger(trigger))
        {
            return false;
        }

        animator.ResetTrigger(trigger);
        return true;
    }
}
