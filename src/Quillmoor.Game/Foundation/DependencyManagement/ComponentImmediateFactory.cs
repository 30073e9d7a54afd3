using Quillmoor.Engine.Core;

namespace Quillmoor.DependencyManagement;

/// <summary>Makes its component at construction; later requests get it as it is.</summary>
public sealed class ComponentImmediateFactory<T> : ComponentFactory<T>
    where T : Component, new()
{
    private readonly T instance;

    public ComponentImmediateFactory(Transform? parent = null)
        : base(parent)
    {
        instance = CreateInstance();
    }

    public override object? GetInstance() => instance;
}
