using Quillmoor.Engine.Core;

namespace Quillmoor.DependencyManagement;

/// <summary>
/// The service locator: a component on a scene object that survives every scene load, reached
/// only through its static operations. The first access creates it and runs the default registry.
/// </summary>
public sealed class DependencyManager : Component
{
    private static readonly IDependencyContainer factories = new DefaultDependencies();
    private static readonly DependencyManagerLoader loader = new(factories);

    static DependencyManager()
    {
        EngineStatics.RegisterReset(loader.Reset);
    }

    internal ITemplateReference? _viewManager;
    internal ITemplateReference? _musicController;
    internal ITemplateReference? _sfxController;

    internal Dictionary<Type, IDependencyFactory> dependencyContainer { get; } = [];

    public ITemplateReference? viewManager => _viewManager;

    public ITemplateReference? musicController => _musicController;

    public ITemplateReference? sfxController => _sfxController;

    /// <summary>The live locator's map; reading it creates the locator on first use.</summary>
    public static IReadOnlyDictionary<Type, IDependencyFactory> dependencies => loader.Get().dependencyContainer;

    /// <summary>The engine host the locator lives in; set once at start-up.</summary>
    internal static EngineHost CurrentHost => loader.Host;

    /// <summary>Binds the locator to the host the game runs in; the previous locator is forgotten.</summary>
    public static void UseHost(EngineHost host) => loader.Bind(host);

    /// <summary>Registers <paramref name="config"/> for <typeparamref name="T"/>; the first registration wins.</summary>
    public static void Add<T>(IDependencyFactory config)
    {
        loader.Get().dependencyContainer.TryAdd(typeof(T), config);
    }

    /// <summary>The service for <typeparamref name="T"/>, or null when none is registered or made.</summary>
    public static T? Get<T>()
        where T : class
    {
        if (!dependencies.TryGetValue(typeof(T), out var factory))
        {
            return null;
        }

        return factory.GetInstance() switch
        {
            null => null,
            T typed => typed,
            var other => throw new InvalidCastException(
                $"Service registered for {typeof(T).Name} is a {other.GetType().Name}."),
        };
    }

    /// <summary>The service for <typeparamref name="T"/>; a missing one is a wiring fault and throws.</summary>
    public static T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered with the DependencyManager.");

    /// <summary>Forgets the entry for <typeparamref name="T"/>; its instance is left as it is.</summary>
    public static void Remove<T>()
    {
        loader.Get().dependencyContainer.Remove(typeof(T));
    }

    public static void Replace<T>(IDependencyFactory config)
    {
        Remove<T>();
        Add<T>(config);
    }

    public static void Initialize() => loader.Get();

    /// <summary>Destroys the locator with every service under it; the next access builds a fresh one.</summary>
    public static void Release() => loader.Release();

    protected override void OnStart()
    {
        // A locator that arrives with a later scene gives way to the live one.
        if (loader.Get() != this)
        {
            Host.DestroyImmediate(SceneObject);
        }
    }
}
