namespace Quillmoor.Engine.Animation;

/// <summary>
/// The data an <see cref="Animator"/> runs: parameters, states and transitions. Plain data, so
/// content can describe controllers; one controller may be shared by many animators.
/// </summary>
public sealed class AnimatorController
{
    public string Name { get; set; } = "";

    public List<AnimatorParameter> Parameters { get; set; } = [];

    public List<AnimatorState> States { get; set; } = [];

    /// <summary>Tried in order, from-any-state transitions before the current state's own.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = [];

    /// <summary>The state entered first; empty means the first state.</summary>
    public string DefaultState { get; set; } = "";
}
