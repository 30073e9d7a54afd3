using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Templates;

namespace Quillmoor.Pooling;

/// <summary>
/// Copies of one object template. Idle copies wait inactive under <see cref="parent"/>; a copy
/// handed out joins the active scene and ends with it unless it is returned first.
/// </summary>
public sealed class ObjectPool : BasePool<SceneObject>
{
    public readonly ObjectTemplate template;
    public readonly Transform? parent;
    private readonly EngineHost host;

    /// <summary>A pool whose idle copies wait at the root of the active scene.</summary>
    public ObjectPool(EngineHost host, ObjectTemplate template)
    {
        this.host = host;
        this.template = template;
    }

    public ObjectPool(ObjectTemplate template, Transform parent)
    {
        host = parent.SceneObject.Host;
        this.template = template;
        this.parent = parent;
    }

    /// <summary>Takes back a copy; one that no longer exists is not queued.</summary>
    public override void Despawn(SceneObject instance)
    {
        if (instance is null || !instance.Exists)
        {
            Log.Warning("Trying to despawn null object!");
            return;
        }

        base.Despawn(instance);
    }

    protected override SceneObject CreateInstance()
    {
        var copy = host.Instantiate(template, parent);
        copy.SetActive(false);
        return copy;
    }

    protected override void DestroyInstance(SceneObject instance) => host.Destroy(instance);

    protected override void OnSpawned(SceneObject instance)
    {
        instance.Transform.SetParent(null);
        host.Scenes.MoveToActiveScene(instance);
        instance.SetActive(true);
    }

    protected override void OnDespawned(SceneObject instance)
    {
        instance.SetActive(false);
        instance.Transform.SetParent(parent, keepWorldPosition: false);
    }
}
