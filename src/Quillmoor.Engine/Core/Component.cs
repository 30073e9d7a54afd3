using System.Collections;
using System.Reflection;
using Quillmoor.Engine.Time;
using Quillmoor.Engine.Waiting;

namespace Quillmoor.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Hooks, in order: <see cref="OnCreate"/>,
/// <see cref="OnEnable"/>, <see cref="OnStart"/> (once, before its first update),
/// <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> each frame, <see cref="OnDisable"/>,
/// <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component : IExistence
{
    private SceneObject? sceneObject;
    private bool enabled = true;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => SceneObject.Transform;

    public EngineHost Host => SceneObject.Host;

    public GameTime Time => Host.Time;

    public LifeStage Stage { get; internal set; }

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool Exists => !IsDestroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            InvalidateLayout();
            if (!IsDestroyed)
            {
                Host.Lifecycle.RefreshEnabled(this);
            }
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && sceneObject is { ActiveInHierarchy: true };

    internal bool IsDestroyed => Stage == LifeStage.Destroyed;

    /// <summary>Tells the interface its next layout pass must run; a no-op before the component is attached.</summary>
    internal void InvalidateLayout() => sceneObject?.Host.UI.InvalidateLayout();

    /// <summary>Stores a value the layout pass reads, asking for a new pass only when it changed.</summary>
    internal void SetLayoutInput<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            InvalidateLayout();
        }
    }

    /// <summary>
    /// Stores a value that moves, scales or fades this object's subtree and nothing else (no size
    /// a layout group or fitter reads), so only that subtree is laid out again when it changed.
    /// </summary>
    internal void SetSubtreeInput<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            sceneObject?.InvalidateSubtreeLayout();
        }
    }

    /// <summary>Whether <see cref="OnEnable"/> has run without a matching <see cref="OnDisable"/>.</summary>
    internal bool EnableHookActive { get; set; }

    /// <summary>Position in the engine's update order (creation order).</summary>
    internal long Order { get; set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>
    /// Runs <paramref name="routine"/> at once up to its first yield, then on later frames as its
    /// waits finish. It stops for good when this object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            Host.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Attach(SceneObject owner) => sceneObject = owner;

    internal void RunCreate() => OnCreate();

    internal void RunEnable() => OnEnable();

    internal void RunStart() => OnStart();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    /// <summary>Which of the per-frame hooks <paramref name="type"/> overrides.</summary>
    internal static FrameHooks HooksOf(Type type) =>
        (Overrides(type, nameof(OnUpdate)) ? FrameHooks.Update : FrameHooks.None)
        | (Overrides(type, nameof(OnLateUpdate)) ? FrameHooks.LateUpdate : FrameHooks.None);

    internal void RunDisable() => OnDisable();

    internal void RunDestroy() => OnDestroy();

    public override string ToString() => $"{sceneObject?.Name ?? "(detached)"} ({GetType().Name})";

    private static bool Overrides(Type type, string hook)
    {
        var declared = typeof(Component).GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic)!;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && method.GetBaseDefinition() == declared)
            {
                return true;
            }
        }

        return false;
    }
}
