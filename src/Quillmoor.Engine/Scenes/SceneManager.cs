using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Scenes;

/// <summary>
/// Named scene builders, the one active scene and the persistent scene whose objects survive
/// every load. Loads requested during a frame happen at the scene-load point of the frame.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames an asynchronous load spends in progress before its scene is built.</summary>
    private const int AsyncLoadFrames = 2;

    private readonly Dictionary<string, Action<EngineHost>> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> pending = [];
    private readonly EngineHost host;

    internal SceneManager(EngineHost host)
    {
        this.host = host;
        ActiveScene = new Scene("Untitled");
        PersistentScene = new Scene("Persistent");
    }

    /// <summary>Raised after a scene has been built and its objects' created and enable hooks ran.</summary>
    public event Action<Scene>? SceneLoaded;

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds objects marked to survive loads.</summary>
    public Scene PersistentScene { get; }

    public IEnumerable<string> SceneNames => builders.Keys;

    public void Register(string name, Action<EngineHost> build) => builders[name] = build;

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the active scene at the next scene-load point of the frame loop.</summary>
    public void LoadScene(string name) => Enqueue(name, AsyncLoadFrames);

    public SceneLoadOperation LoadSceneAsync(string name) => Enqueue(name, 0);

    /// <summary>Moves a root object (and its subtree) into the persistent scene.</summary>
    public void MarkPersistent(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent is not null)
        {
            root = root.Transform.Parent.SceneObject;
        }

        root.Scene?.RemoveRoot(root);
        PersistentScene.AddRoot(root);
        SetScene(root, PersistentScene);
    }

    /// <summary>Moves a root object (and its subtree) into the active scene, so it ends with that scene.</summary>
    public void MoveToActiveScene(SceneObject obj)
    {
        if (obj.Transform.Parent is not null)
        {
            throw new InvalidOperationException($"'{obj.Name}' is not a root object; only roots move between scenes.");
        }

        obj.Scene?.RemoveRoot(obj);
        ActiveScene.AddRoot(obj);
        SetScene(obj, ActiveScene);
    }

    /// <summary>Unloads the active scene and builds the named one now.</summary>
    public void LoadSceneImmediate(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return;
        }

        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray())
        {
            host.DestroyImmediate(root);
        }

        old.IsLoaded = false;
        var scene = new Scene(name);
        ActiveScene = scene;
        host.Lifecycle.BeginBatch();
        try
        {
            build(host);
        }
        finally
        {
            host.Lifecycle.EndBatch();
        }

        SceneLoaded?.Invoke(scene);
    }

    /// <summary>The scene-load point of the frame: advances pending loads and performs due ones.</summary>
    internal void RunPendingLoads()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var due = new List<SceneLoadOperation>();
        foreach (var op in pending)
        {
            op.FramesWaited++;
            if (op.FramesWaited > AsyncLoadFrames)
            {
                due.Add(op);
            }
            else
            {
                op.Progress = 0.9f * op.FramesWaited / AsyncLoadFrames;
            }
        }

        foreach (var op in due)
        {
            pending.Remove(op);
            LoadSceneImmediate(op.SceneName);
            op.Complete();
        }
    }

    private static void SetScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        // Children are walked by index: a foreach over the read-only list would allocate an enumerator each time.
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.GetChild(i);
            SetScene(child.SceneObject, scene);
        }
    }

    private SceneLoadOperation Enqueue(string name, int framesAlreadyWaited)
    {
        var op = new SceneLoadOperation(name) { FramesWaited = framesAlreadyWaited };
        pending.Add(op);
        return op;
    }
}
