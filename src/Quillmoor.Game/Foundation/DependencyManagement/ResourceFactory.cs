using Quillmoor.Engine.Core;

namespace Quillmoor.DependencyManagement;

/// <summary>
/// A built-in resource loaded on first request and kept; loaded again while missing or once the
/// kept one no longer exists.
/// </summary>
public sealed class ResourceFactory : BaseDependencyFactory
{
    private readonly Type type;
    private readonly string path;
    private object? instance;

    public ResourceFactory(Type type, string path)
    {
        this.type = type;
        this.path = path;
    }

    public override object? GetInstance()
    {
        if (instance is null || instance is IExistence { Exists: false })
        {
            var loaded = DependencyManager.CurrentHost.Resources.Load<object>(path);
            instance = loaded is not null && type.IsInstanceOfType(loaded) ? loaded : null;
        }

        return instance;
    }
}
