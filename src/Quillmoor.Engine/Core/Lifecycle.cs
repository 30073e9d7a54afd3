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
    private readonly List<Component> pendingCreate = [];
    private readonly List<SceneObject> pendingDestroy = [];
    private readonly List<Component> pendingComponentDestroy = [];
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
        // Components appended during this frame lie beyond the count taken here.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Stage == LifeStage.Created && c.IsActiveAndEnabled)
            {
                c.Stage = LifeStage.Started;
                c.RunStart();
            }
        }

        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Stage == LifeStage.Started && c.IsActiveAndEnabled)
            {
                c.RunUpdate();
            }
        }

        host.Routines.RunFrameWaits();

        for (var i = 0; i < count; i++)
        {
            var c = components[i];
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
        obj.IsDestroyed = true;
        var doomed = new List<SceneObject>();
        Collect(obj, doomed);
        foreach (var o in doomed)
        {
            o.IsDestroyed = true;
            foreach (var c in o.Components)
            {
                DisableForDestruction(c);
            }
        }

        foreach (var o in doomed)
        {
            foreach (var c in o.Components)
            {
                FinishDestroy(c);
            }
        }

        obj.Transform.Parent?.DetachChild(obj.Transform);
        obj.Scene?.RemoveRoot(obj);
        foreach (var o in doomed)
        {
            o.Scene = null;
        }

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
        sweepNeeded = false;
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children)
        {
            Collect(child.SceneObject, into);
        }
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
