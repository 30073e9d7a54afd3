namespace Quillmoor.DependencyManagement;

/// <summary>A plain object made by its parameterless constructor on first request and kept.</summary>
public sealed class LazyLoadFactory : BaseDependencyFactory
{
    private readonly Type type;
    private object? instance;

    public LazyLoadFactory(Type type)
    {
        this.type = type;
    }

    public override object? GetInstance() => instance ??= Activator.CreateInstance(type);
}
