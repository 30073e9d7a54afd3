using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.Core;

/// <summary>
/// A node of a scene: a name, an active flag that follows the parents, a render layer, a
/// transform and an ordered list of components.
/// </summary>
public sealed partial class SceneObject : IExistence
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    // Bumped whenever the component list changes, so lookups cached from it know they are stale.
    private int componentsVersion;

    internal SceneObject(EngineHost host, string name)
    {
        Host = host;
        Name = name;
        Transform = new Transform(this);
    }

    public EngineHost Host { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene whose root this object (or its root ancestor) is; null once destroyed.</summary>
    public Scene? Scene { get; internal set; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>False once the object has been destroyed (immediately, or at the end of the frame).</summary>
    public bool Exists => !IsDestroyed;

    /// <summary>True from the moment a deferred destruction is requested.</summary>
    public bool IsDestroyRequested { get; internal set; }

    internal bool IsDestroyed { get; set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }

        activeSelf = active;
        RefreshActivation();
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component; <paramref name="init"/> runs before its created hook.</summary>
    public T AddComponent<T>(Action<T>? init)
        where T : Component, new()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var component = new T();
        component.Attach(this);
        components.Add(component);
        ComponentsChanged(component);
        init?.Invoke(component);
        Host.Lifecycle.Register(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>This object's component or the first one found depth-first below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        // Children are walked by index: a foreach over the read-only list would allocate an enumerator each time.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>This object's component or the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        ComponentsChanged(component);
    }

    internal void OnParentChanged()
    {
        if (Transform.Parent is not null)
        {
            Scene?.RemoveRoot(this);
            Scene = Transform.Parent.SceneObject.Scene;
        }
        else if (Scene is not null && !IsDestroyed)
        {
            Scene.AddRoot(this);
        }

        SetSceneRecursive(Scene);
        RefreshActivation();
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            child.SceneObject.SetSceneRecursive(scene);
        }
    }

    private void RefreshActivation()
    {
        var parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        var nowActive = activeSelf && parentActive;
        if (nowActive == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = nowActive;
        Host.UI.InvalidateLayout();
        foreach (var component in components)
        {
            Host.Lifecycle.RefreshEnabled(component);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            child.SceneObject.RefreshActivation();
        }
    }
}
