namespace Quillmoor.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to another, taken at once when every condition
/// holds and, with an exit time, once the state's normalised time has reached it.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The state left; empty means any state.</summary>
    public string From { get; set; } = "";

    public string To { get; set; } = "";

    public List<AnimatorCondition> Conditions { get; set; } = [];

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the state (1 = one clip length) from which the transition may be taken.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Whether a transition from any state may re-enter the state it is in.</summary>
    public bool CanTransitionToSelf { get; set; }
}
