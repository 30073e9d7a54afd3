using Quillmoor.Engine.Core;

namespace Quillmoor.DependencyManagement;

/// <summary>Makes its component on first request, and again whenever the held one no longer exists.</summary>
public sealed class ComponentLazyLoadFactory<T> : ComponentFactory<T>
    where T : Component, new()
{
    private T? instance;

    public ComponentLazyLoadFactory(Transform? parent = null)
        : base(parent)
    {
    }

    public override object? GetInstance()
    {
        if (instance is null || !instance.Exists)
        {
            instance = CreateInstance();
        }

        return instance;
    }
}
