using Quillmoor.Engine.Core;

namespace Quillmoor.DependencyManagement;

/// <summary>Serves a scene component: an existing one in the loaded scenes, or a new one on its own object.</summary>
public abstract class ComponentFactory<T> : BaseDependencyFactory
    where T : Component, new()
{
    protected ComponentFactory(Transform? parent)
    {
        this.parent = parent;
    }

    protected Transform? parent { get; }

    protected T CreateInstance()
    {
        var existing = DependencyManager.CurrentHost.FindFirst<T>();
        if (existing is not null)
        {
            return existing;
        }

        var obj = DependencyManager.CurrentHost.CreateObject(typeof(T).Name, parent);
        return obj.AddComponent<T>();
    }
}
