/*
 * Keeps the single reference to the current locator for the static DependencyManager, together
 * with the host it lives in. Bind must come first, because every search, copy and destruction goes
 * through Host. Get then returns the held locator, or finds or creates one and runs the registry
 * on it.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Templates;

namespace Quillmoor.DependencyManagement;

/// <summary>Finds or creates the one live locator and runs the registry on it.</summary>
public sealed class DependencyManagerLoader
{
    /// <summary>Built-in resource path of the locator's template: the type's own name.</summary>
    public const string TEMPLATE_PATH = nameof(DependencyManager);

    private readonly IDependencyContainer factories;
    private EngineHost? host;
    private DependencyManager? instance;

    public DependencyManagerLoader(IDependencyContainer factories)
    {
        this.factories = factories;
    }

    internal EngineHost Host =>
        host ?? throw new InvalidOperationException("DependencyManager is not bound to an engine host.");

    public DependencyManager Get()
    {
        // A locator destroyed by the engine leaves a non-null reference behind, so Exists is
        // tested as well as null.
        if (instance is null || !instance.Exists)
        {
            instance = GetInstance();
            // The field must be assigned before this call: the registry's Add calls Get again,
            // which would otherwise start another setup and recurse.
            Setup(instance);
        }

        return instance;
    }

    public void Release()
    {
        if (instance is null)
        {
            return;
        }

        if (instance.Exists)
        {
            Host.DestroyImmediate(instance.SceneObject);
        }

        instance = null;
    }

    internal void Bind(EngineHost engineHost)
    {
        host = engineHost;
        // Only the reference is dropped; unlike Release, nothing is destroyed.
        instance = null;
    }

    internal void Reset()
    {
        host = null;
        instance = null;
    }

    private DependencyManager GetInstance()
    {
        // Inactive objects count too, so a disabled locator is reused instead of gaining a second
        // one beside it.
        var found = Host.FindAll<DependencyManager>(includeInactive: true);
        if (found.Count == 0)
        {
            return CreateInstance();
        }

        if (found.Count > 1)
        {
            Log.Warning("Multiple instances of DependencyManager found; destroying all but the first.");
            // Starts at 1 to spare the locator returned below; with three found, indexes 1 and 2
            // are destroyed.
            for (var i = 1; i < found.Count; i++)
            {
                Host.DestroyImmediate(found[i].SceneObject);
            }
        }

        return found[0];
    }

    private DependencyManager CreateInstance()
    {
        var template = Host.Resources.Load<ObjectTemplate>(TEMPLATE_PATH)
            ?? throw new InvalidOperationException($"Built-in template '{TEMPLATE_PATH}' is missing.");
        var copy = Host.Instantiate(template);
        return copy.GetComponent<DependencyManager>()
            ?? throw new InvalidOperationException($"Template '{TEMPLATE_PATH}' has no {nameof(DependencyManager)}.");
    }

    private void Setup(DependencyManager manager)
    {
        factories.SetupDependencies(manager);
        // Without this a scene load could take the locator away, along with the services parented
        // under it.
        Host.Scenes.MarkPersistent(manager.SceneObject);
    }
}
