/*
 * Plays a controller's states as a small state machine over an object tree. Assigning Controller
 * makes Build turn state and parameter names into indexes, and Rebind later ties each state's clip
 * to the tree. From then on OnUpdate advances the time, may switch state, and samples the pose, in
 * that order. Play jumps to a state outside that cycle but shares Enter and Sample with it. The
 * index of the current state serves both the controller's state list and the bound clips, so the
 * two must stay in the same order.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: each update advances the current
/// state on game time (a time scale of 0 freezes it), takes the first transition whose
/// conditions hold, and samples the state's clip onto the object tree. Parameters can be set
/// as soon as the controller is assigned; clip paths are resolved on the first frame, or again
/// by <see cref="Rebind"/> after the tree changes.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? controller;
    private AnimatorParameterSet? parameters;
    private BoundTransition[] transitions = [];
    private BoundClip?[] clips = [];
    /// <summary>
    /// False while the clips array holds only the empty slots made by Build; Sample and OnStart
    /// check it before relying on them.
    /// </summary>
    private bool bound;
    /// <summary>
    /// Index of the current state, or -1 when there is no controller or it has no states.
    /// </summary>
    private int current = -1;
    /// <summary>
    /// Seconds in the current state, scaled by its speed. It is not wrapped at the clip's end, so
    /// NormalizedTime can count loops.
    /// </summary>
    private float stateTime;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            // Any assignment, even of the same controller, drops parameter values and returns to
            // the starting state.
            controller = value;
            Build();
        }
    }

    public AnimatorState? CurrentState => controller is not null && current >= 0 ? controller.States[current] : null;

    public string CurrentStateName => CurrentState?.Name ?? "";

    public string CurrentStateTag => CurrentState?.Tag ?? "";

    /// <summary>Time in the current state in clip lengths: 0.5 halfway, 2.5 halfway through a third loop.</summary>
    public float NormalizedTime
    {
        get
        {
            var length = current >= 0 ? clips[current]?.Length ?? 0f : 0f;
            // A clip of 2 seconds at stateTime 5 gives 2.5. With no bound clip or a zero length
            // the divisor is 1, so the result is plain seconds.
            return stateTime / (length > 0f ? length : 1f);
        }
    }

    /// <summary>
    /// The index check matters for an empty tag, which would otherwise match when there is no
    /// current state.
    /// </summary>
    public bool IsTag(string tag) => current >= 0 && string.Equals(CurrentStateTag, tag, StringComparison.Ordinal);

    public bool HasState(string stateName) => StateIndex(stateName) >= 0;

    /// <summary>
    /// Parameters of every type pass through as numbers, with 1 and 0 for triggers and bools.
    /// Without a controller the setters do nothing and the getters return false or 0.
    /// </summary>
    public void SetTrigger(string name) => parameters?.Set(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => parameters?.Set(name, AnimatorParameterType.Trigger, 0);

    public bool GetTrigger(string name) => parameters?.Get(name, AnimatorParameterType.Trigger) is { } v && v != 0;

    public void SetBool(string name, bool value) => parameters?.Set(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public bool GetBool(string name) => parameters?.Get(name, AnimatorParameterType.Bool) is { } v && v != 0;

    public void SetFloat(string name, float value) => parameters?.Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => (float)(parameters?.Get(name, AnimatorParameterType.Float) ?? 0);

    public void SetInteger(string name, int value) => parameters?.Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)(parameters?.Get(name, AnimatorParameterType.Int) ?? 0);

    /// <summary>Jumps to a state at a normalised time and shows its pose at once, even while time is frozen.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = StateIndex(stateName);
        if (state < 0)
        {
            Log.Warning($"Animator '{SceneObject.Name}' has no state '{stateName}'.");
            return;
        }

        // Enter resets stateTime to 0, so it has to run before the requested time is stored.
        Enter(state);
        var length = clips[state]?.Length ?? 0f;
        stateTime = normalizedTime * (length > 0f ? length : 1f);
        Sample();
    }

    /// <summary>Resolves clip paths again, after objects of the tree were added, renamed or replaced.</summary>
    public void Rebind()
    {
        if (controller is null)
        {
            return;
        }

        clips = new BoundClip?[controller.States.Count];
        for (var i = 0; i < clips.Length; i++)
        {
            var clip = controller.States[i].Clip;
            // A state without a clip keeps a null slot: its time and transitions still run, but
            // sampling leaves the pose as it was.
            clips[i] = clip is null ? null : BoundClip.Bind(clip, SceneObject);
        }

        bound = true;
    }

    protected override void OnStart()
    {
        if (!bound)
        {
            Rebind();
        }
    }

    protected override void OnUpdate()
    {
        var delta = Time.DeltaTime;
        // Leaving here while time is frozen also skips transitions, so a trigger set during a
        // pause is still waiting when time resumes.
        if (controller is null || parameters is null || current < 0 || delta <= 0f)
        {
            return;
        }

        stateTime += delta * controller.States[current].Speed;
        // Runs after the time advances and before sampling, so a state entered now shows its pose
        // at time 0 in this same update.
        TakeTransition();
        Sample();
    }

    private void Build()
    {
        bound = false;
        current = -1;
        stateTime = 0f;
        transitions = [];
        clips = [];
        parameters = null;
        if (controller is null)
        {
            return;
        }

        // Must exist before BindTransitions runs, which looks up condition parameters in it.
        parameters = new AnimatorParameterSet(controller.Parameters, SceneObject.Name);
        // Empty slots let NormalizedTime index the array before Rebind has filled it.
        clips = new BoundClip?[controller.States.Count];
        transitions = BindTransitions(controller);
        // An empty default name selects the first state without a warning.
        var start = controller.DefaultState.Length == 0 ? 0 : StateIndex(controller.DefaultState);
        if (start < 0)
        {
            Log.Warning($"Animator '{SceneObject.Name}': default state '{controller.DefaultState}' does not exist; starting in the first state.");
            start = 0;
        }

        current = controller.States.Count > 0 ? start : -1;
        // OnStart will not come again for a started component. Binding now gives the next
        // TakeTransition real clip lengths; left to Sample, its first check would count in
        // seconds.
        if (Stage == LifeStage.Started)
        {
            Rebind();
        }
    }

    private BoundTransition[] BindTransitions(AnimatorController data)
    {
        var result = new List<BoundTransition>();
        // Transitions that name no source state are tried first. OrderBy is stable, so within each
        // group the controller's own order decides priority.
        foreach (var t in data.Transitions.OrderBy(t => t.From.Length == 0 ? 0 : 1))
        {
            var from = t.From.Length == 0 ? -1 : StateIndex(t.From);
            var to = StateIndex(t.To);
            // A from of -1 is valid when From is empty and means a missing state only when a name
            // was given.
            if (to < 0 || (from < 0 && t.From.Length > 0))
            {
                Log.Warning($"Animator '{SceneObject.Name}': transition '{t.From}' -> '{t.To}' names a missing state and is ignored.");
                continue;
            }

            var conditions = t.Conditions
                .Select(c => new BoundCondition(parameters!.IndexOf(c.Parameter), c.Mode, c.Threshold))
                .ToArray();
            result.Add(new BoundTransition(from, to, conditions, t));
        }

        return [.. result];
    }

    private void TakeTransition()
    {
        var normalized = NormalizedTime;
        foreach (var transition in transitions)
        {
            if (transition.CanBeTaken(current, normalized, parameters!))
            {
                transition.ConsumeTriggers(parameters!);
                Enter(transition.To);
                // At most one transition is taken per update, so a chain from A through B to C
                // needs two updates, and only the one taken consumes its triggers.
                return;
            }
        }
    }

    /// <summary>
    /// Entering the state that is already current restarts it from time 0.
    /// </summary>
    private void Enter(int state)
    {
        current = state;
        stateTime = 0f;
    }

    private void Sample()
    {
        // Play can get here before OnStart has bound the clips.
        if (!bound)
        {
            Rebind();
        }

        var clip = current >= 0 ? clips[current] : null;
        clip?.Sample(clip.ClipTime(stateTime));
    }

    /// <summary>
    /// Matches names exactly, including case. The first of several equal names wins, and -1 means
    /// no match or no controller.
    /// </summary>
    private int StateIndex(string stateName)
    {
        if (controller is null)
        {
            return -1;
        }

        for (var i = 0; i < controller.States.Count; i++)
        {
            if (string.Equals(controller.States[i].Name, stateName, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
