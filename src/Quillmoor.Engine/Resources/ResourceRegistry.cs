using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Resources;

/// <summary>
/// Built-in resources by path ("Configs/GameConfig", "UI/ViewCollection"): a loader per path,
/// loaded on first use and kept; loaded again when the kept instance no longer exists.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> loaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => loaders.Keys;

    public void Register<T>(string path, Func<T> loader)
        where T : class
    {
        loaders[path] = loader;
        loaded.Remove(path);
    }

    public bool Has(string path) => loaders.ContainsKey(path);

    /// <summary>The resource at <paramref name="path"/> as <typeparamref name="T"/>, or null with a warning.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        if (loaded.TryGetValue(path, out var held) && !(held is IExistence { Exists: false }))
        {
            return Cast<T>(path, held);
        }

        if (!loaders.TryGetValue(path, out var loader))
        {
            Log.Warning($"Resource '{path}' not found.");
            return null;
        }

        var instance = loader();
        loaded[path] = instance;
        return Cast<T>(path, instance);
    }

    /// <summary>Every registered resource below <paramref name="folder"/> that is a <typeparamref name="T"/>.</summary>
    public List<T> LoadAll<T>(string folder)
        where T : class
    {
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        var result = new List<T>();
        foreach (var path in loaders.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            if (Load<object>(path) is T item)
            {
                result.Add(item);
            }
        }

        return result;
    }

    private static T? Cast<T>(string path, object instance)
        where T : class
    {
        if (instance is T typed)
        {
            return typed;
        }

        Log.Warning($"Resource '{path}' is a {instance.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }
}
