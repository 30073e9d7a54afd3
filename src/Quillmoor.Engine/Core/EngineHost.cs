using Quillmoor.Engine.Device;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.Time;
using Quillmoor.Engine.Waiting;

namespace Quillmoor.Engine.Core;

/// <summary>
/// Owns the clock, the scenes, input and the engine systems, and runs the frame loop.
/// <see cref="Step"/> runs exactly one frame, in this fixed order:
/// 1. input becomes current, then the <see cref="SystemStage.AfterInput"/> systems (pointer events);
/// 2. first-frame hooks, then updates, then waiting operations, then late updates (creation order);
/// 3. the <see cref="SystemStage.AfterLateUpdate"/> systems (audio, particles);
/// 4. scene loads requested this frame;
/// 5. end-of-frame waits;
/// 6. deferred destruction;
/// 7. without a window backend, the frame counts as drawn: screenshots and camera feeds are read headless.
/// A window backend draws after the step and then reads them itself.
/// </summary>
public sealed partial class EngineHost
{
    private readonly IClock clock;
    private long transformStamps;
    private readonly List<IFrameSystem> earlySystems = [];
    private readonly List<IFrameSystem> lateSystems = [];

    public EngineHost(IClock? clock = null, DeviceInfo? device = null)
    {
        this.clock = clock ?? new SteppedClock();
        Time = new GameTime(this.clock);
        Device = device ?? new DeviceInfo();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
    }

    public GameTime Time { get; }

    public InputState Input { get; } = new();

    public SceneManager Scenes { get; }

    public ResourceRegistry Resources { get; } = new();

    public DeviceInfo Device { get; }

    public ScreenInfo Screen { get; } = new();

    public Layers Layers { get; } = new();

    public RoutineRunner Routines { get; }

    /// <summary>Live components in update order.</summary>
    public int ComponentCount => Lifecycle.LiveComponentCount;

    internal Lifecycle Lifecycle { get; }

    /// <summary>A number larger than every one handed out before, for <see cref="Transform.Version"/>.</summary>
    internal long NextTransformStamp() => ++transformStamps;

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> real seconds.</summary>
    public void Step(float frameSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frameSeconds);
        if (clock is SteppedClock stepped)
        {
            stepped.Advance(frameSeconds);
        }

        Time.BeginFrame(frameSeconds);
        Input.BeginFrame();
        RunSystems(earlySystems);
        Lifecycle.RunFrame();
        RunSystems(lateSystems);

        Scenes.RunPendingLoads();
        Routines.RunEndOfFrame();
        Lifecycle.RunDeferredDestruction();
        capture?.EndStep();
    }

    /// <summary>Runs <paramref name="frames"/> frames of equal length.</summary>
    public void StepFrames(int frames, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(frameSeconds);
        }
    }

    public void AddSystem(IFrameSystem system, SystemStage stage = SystemStage.AfterLateUpdate)
    {
        var list = stage == SystemStage.AfterInput ? earlySystems : lateSystems;
        if (!list.Contains(system))
        {
            list.Add(system);
        }
    }

    /// <summary>Creates an empty object under <paramref name="parent"/>, or at the root of the active scene.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent is null)
        {
            obj.Scene = Scenes.ActiveScene;
            Scenes.ActiveScene.AddRoot(obj);
        }
        else
        {
            obj.Layer = parent.SceneObject.Layer;
            obj.Transform.SetParent(parent, keepWorldPosition: false);
        }

        return obj;
    }

    public SceneObject Instantiate(ObjectTemplate template, Transform? parent = null)
    {
        Lifecycle.BeginBatch();
        try
        {
            var root = CreateObject(template.Name, parent);
            root.SetActive(template.StartsActive);
            template.Build(root);
            return root;
        }
        finally
        {
            Lifecycle.EndBatch();
        }
    }

    /// <summary>Runs <paramref name="build"/> with hooks held back until it returns, so the new objects find each other.</summary>
    public T Construct<T>(Func<T> build)
    {
        Lifecycle.BeginBatch();
        try
        {
            return build();
        }
        finally
        {
            Lifecycle.EndBatch();
        }
    }

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is not null)
        {
            Lifecycle.RequestDestroy(obj);
        }
    }

    public void Destroy(Component? component)
    {
        if (component is not null)
        {
            Lifecycle.RequestDestroy(component);
        }
    }

    public void DestroyImmediate(SceneObject? obj)
    {
        if (obj is not null)
        {
            Lifecycle.DestroyImmediate(obj);
        }
    }

    public void DestroyImmediate(Component? component)
    {
        if (component is not null)
        {
            Lifecycle.DestroyImmediate(component);
        }
    }

    /// <summary>The first component of a type in the loaded scenes, in update order.</summary>
    public T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        var all = Lifecycle.Components;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is T match && Matches(all[i], includeInactive))
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every component of a type in the loaded scenes, in update order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        FindAll(results, includeInactive);
        return results;
    }

    public void FindAll<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        var all = Lifecycle.Components;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is T match && Matches(all[i], includeInactive))
            {
                results.Add(match);
            }
        }
    }

    private void RunSystems(List<IFrameSystem> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            list[i].RunFrame(this);
        }
    }

    private static bool Matches(Component c, bool includeInactive) =>
        !c.IsDestroyed && !c.SceneObject.IsDestroyed && (includeInactive || c.IsActiveAndEnabled);
}
