namespace Quillmoor.Engine.Core;

/// <summary>
/// Owns every live component in update order (creation order) and runs their hooks at the
/// fixed points of the frame. Structure changes made during a frame take effect at fixed
/// points: components added mid-frame start on the next frame, destruction is flagged at
/// once and swept after the updates.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<Component> components = [];

    // Most components override neither per-frame hook and most wait inactive in pools, so each
    // phase walks only the components it can concern, each list kept in creation order.
    private readonly List<Component> updating = [];
    private readonly List<Component> lateUpdating = [];
    private readonly List<Component> starting = [];
    private readonly Dictionary<Type, FrameHooks> hooksByType = [];
    private readonly List<Component> pendingCreate = [];
    private readonly List<SceneObject> pendingDestroy = [];
    private readonly List<Component> pendingComponentDestroy = [];
    private readonly List<SceneObject> doomed = [];
    private readonly EngineHost host;
    private long nextOrder;
    private int batchDepth;
    private bool sweepNeeded;

    public Lifecycle(EngineHost host)
    {
        this.host = host;
    }

    public int LiveComponentCount => components.Count;

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Inside a batch, new components are attached but their hooks wait until the outermost
    /// batch ends, so a freshly built object tree is complete before any of it runs.
    /// </summary>
    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (--batchDepth > 0 || pendingCreate.Count == 0)
        {
            return;
        }

        var created = pendingCreate.ToArray();
        pendingCreate.Clear();
        foreach (var c in created)
        {
            RunCreate(c);
        }

        foreach (var c in created)
        {
            RefreshEnabled(c);
        }
    }

    public void Register(Component component)
    {
        component.Order = nextOrder++;
        components.Add(component);
        var hooks = HooksOf(component.GetType());
        if ((hooks & FrameHooks.Update) != 0)
        {
            updating.Add(component);
        }

        if ((hooks & FrameHooks.LateUpdate) != 0)
        {
            lateUpdating.Add(component);
        }

        if (batchDepth > 0)
        {
            pendingCreate.Add(component);
            return;
        }

        RunCreate(component);
        RefreshEnabled(component);
    }

    /// <summary>Runs the enable or disable hook when the component's effective state changed.</summary>
    public void RefreshEnabled(Component component)
    {
        if (component.Stage is LifeStage.Attached or LifeStage.Destroyed)
        {
            return;
        }

        if (!component.SceneObject.ActiveInHierarchy)
        {
            host.Routines.StopAll(component);
        }

        var shouldBeOn = component.IsActiveAndEnabled;
        if (shouldBeOn == component.EnableHookActive)
        {
            return;
        }

        component.EnableHookActive = shouldBeOn;
        if (shouldBeOn)
        {
            // Only a component switched on can become due for its first frame.
            if (component.Stage == LifeStage.Created)
            {
                AddStarting(component);
            }

            component.RunEnable();
        }
        else
        {
            component.RunDisable();
        }
    }

    /// <summary>First-frame hooks, updates, waiting operations, late updates, in that order.</summary>
    public void RunFrame()
    {
        // Components registered during this frame lie beyond the counts and order taken here.
        var firstNew = nextOrder;
        var updateCount = updating.Count;
        var lateCount = lateUpdating.Count;
        RunStarts(firstNew);

        for (var i = 0; i < updateCount; i++)
        {
            var c = updating[i];
            if (c.Stage == LifeStage.Started && c.IsActiveAndEnabled)
            {
                c.RunUpdate();
            }
        }

        host.Routines.RunFrameWaits();

        for (var i = 0; i < lateCount; i++)
        {
            var c = lateUpdating[i];
            if (c.Stage == LifeStage.Started && c.IsActiveAndEnabled)
            {
                c.RunLateUpdate();
            }
        }
    }

    public void RequestDestroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.IsDestroyRequested)
        {
            return;
        }

        obj.IsDestroyRequested = true;
        pendingDestroy.Add(obj);
    }

    public void RequestDestroy(Component component)
    {
        if (!component.IsDestroyed && !pendingComponentDestroy.Contains(component))
        {
            pendingComponentDestroy.Add(component);
        }
    }

    /// <summary>Destroys the objects and components whose destruction was requested this frame.</summary>
    public void RunDeferredDestruction()
    {
        for (var i = 0; i < pendingComponentDestroy.Count; i++)
        {
            DestroyImmediate(pendingComponentDestroy[i]);
        }

        pendingComponentDestroy.Clear();
        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            DestroyImmediate(pendingDestroy[i]);
        }

        pendingDestroy.Clear();
        Sweep();
    }

    public void DestroyImmediate(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        // The whole subtree goes inactive first, then every component is told it is destroyed.
        // A hook may destroy more objects, so this call works past the entries it collected.
        obj.IsDestroyed = true;
        host.UI.InvalidateLayout();
        var first = doomed.Count;
        Collect(obj, doomed);
        var end = doomed.Count;
        for (var i = first; i < end; i++)
        {
            var o = doomed[i];
            o.IsDestroyed = true;
            for (var k = 0; k < o.Components.Count; k++)
            {
                DisableForDestruction(o.Components[k]);
            }
        }

        for (var i = first; i < end; i++)
        {
            var o = doomed[i];
            for (var k = 0; k < o.Components.Count; k++)
            {
                FinishDestroy(o.Components[k]);
            }
        }

        obj.Transform.Parent?.DetachChild(obj.Transform);
        obj.Scene?.RemoveRoot(obj);
        for (var i = first; i < end; i++)
        {
            doomed[i].Scene = null;
        }

        doomed.RemoveRange(first, doomed.Count - first);
        sweepNeeded = true;
    }

    public void DestroyImmediate(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        DisableForDestruction(component);
        FinishDestroy(component);
        component.SceneObject.RemoveComponent(component);
        sweepNeeded = true;
    }

    /// <summary>Drops destroyed components from the update list.</summary>
    public void Sweep()
    {
        if (!sweepNeeded)
        {
            return;
        }

        components.RemoveAll(static c => c.IsDestroyed);
        updating.RemoveAll(static c => c.IsDestroyed);
        lateUpdating.RemoveAll(static c => c.IsDestroyed);
        sweepNeeded = false;
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Collect(transform.GetChild(i).SceneObject, into);
        }
    }

    private FrameHooks HooksOf(Type type)
    {
        if (!hooksByType.TryGetValue(type, out var hooks))
        {
            hooks = Component.HooksOf(type);
            hooksByType.Add(type, hooks);
        }

        return hooks;
    }

    /// <summary>Keeps <see cref="starting"/> in creation order, so first-frame hooks run in update order.</summary>
    private void AddStarting(Component component)
    {
        var at = starting.Count;
        while (at > 0 && starting[at - 1].Order > component.Order)
        {
            at--;
        }

        if (at > 0 && starting[at - 1] == component)
        {
            return;
        }

        starting.Insert(at, component);
    }

    /// <summary>
    /// First-frame hooks of the components switched on before <paramref name="firstNew"/> was
    /// registered. One that is off again leaves the list; switching it on puts it back.
    /// </summary>
    private void RunStarts(long firstNew)
    {
        var i = 0;
        while (i < starting.Count && starting[i].Order < firstNew)
        {
            var c = starting[i];
            if (c.Stage == LifeStage.Created && c.IsActiveAndEnabled)
            {
                // Out of the list before the hook, so whatever the hook switches on is added after it.
                starting.RemoveAt(i);
                c.Stage = LifeStage.Started;
                c.RunStart();
                i = IndexAfter(c.Order);
            }
            else
            {
                starting.RemoveAt(i);
            }
        }
    }

    private int IndexAfter(long order)
    {
        var at = 0;
        while (at < starting.Count && starting[at].Order <= order)
        {
            at++;
        }

        return at;
    }

    private void RunCreate(Component component)
    {
        if (component.Stage != LifeStage.Attached)
        {
            return;
        }

        component.Stage = LifeStage.Created;
        component.RunCreate();
    }

    private void DisableForDestruction(Component c)
    {
        host.Routines.StopAll(c);
        if (c.EnableHookActive)
        {
            c.EnableHookActive = false;
            c.RunDisable();
        }
    }

    private void FinishDestroy(Component c)
    {
        if (c.Stage == LifeStage.Destroyed)
        {
            return;
        }

        var wasCreated = c.Stage != LifeStage.Attached;
        c.Stage = LifeStage.Destroyed;
        pendingCreate.Remove(c);
        if (wasCreated)
        {
            c.RunDestroy();
        }
    }
}
