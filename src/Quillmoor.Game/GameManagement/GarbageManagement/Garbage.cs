using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Pooling;

namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>A piece of garbage on its carrier: its type, how many items it is worth and the visuals it shows.</summary>
public sealed class Garbage : GarbageTypeProvider, IPoolable
{
    public List<Transform> spawnPoints { get; } = [];

    public Transform? trailParent { get; set; }

    public List<SceneObject> visuals { get; } = [];

    public TemplatePool? templatePool { get; private set; }

    public int count { get; private set; }

    /// <summary>Shows <paramref name="count"/> copies of the visual, one per anchor, as far as there are anchors.</summary>
    public void Init(GarbageType type, ObjectTemplate visual, int count)
    {
        this.count = count;
        garbageType = type;
        visuals.Clear();
        templatePool ??= DependencyManager.Require<TemplatePool>();
        for (var i = 0; i < count && i < spawnPoints.Count; i++)
        {
            visuals.Add(templatePool.Spawn(visual, spawnPoints[i]));
        }
    }

    public void OnSpawned()
    {
    }

    public void OnDespawned()
    {
        if (templatePool is not null)
        {
            for (var i = 0; i < visuals.Count; i++)
            {
                templatePool.Despawn(visuals[i]);
            }
        }

        visuals.Clear();
        if (trailParent is not null)
        {
            // Trails are one-off effects made under the carrier; they are not pooled.
            var trails = trailParent.Children;
            for (var i = trails.Count - 1; i >= 0; i--)
            {
                Host.Destroy(trails[i].SceneObject);
            }
        }
    }
}
