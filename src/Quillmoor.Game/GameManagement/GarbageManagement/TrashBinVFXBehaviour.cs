/*
 * Spawns pooled effects on two named points of the bin, taking back the head's when the hint ends
 * and both points' when the bin is despawned, so a reused bin carries no old ones. FindAnchors
 * looks the points up on start or at the first event that needs them, whichever comes first. The
 * pool reference it stores also marks the search as done, and until then OnDespawned does nothing.
 */
using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Pooling;
using Quillmoor.Transforms.TransformPoints;

namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>The bin's effects: a burst on a hit, a marker over its head while hinted, a puff where it stood when it goes.</summary>
public sealed class TrashBinVFXBehaviour : Component, ITrashBinBehaviour, IPoolable
{
    public const string HEAD_ATTACH_POINT = "Head";
    public const string HIT_ATTACH_POINT = "HitVFX";

    private GameConfig? config;

    public GameConfig gameConfig => config ??= DependencyManager.Require<GameConfig>();

    public Transform? head { get; private set; }

    public Transform? hit { get; private set; }

    public TemplatePool? templatePool { get; private set; }

    private GarbageConfig Garbage => gameConfig.garbageConfig;

    public void OnCatch()
    {
    }

    public void OnHit()
    {
        // Needed despite the search in SpawnUnder: hit is read as an argument before that method
        // runs and would still be null on a first event.
        FindAnchors();
        SpawnUnder(Garbage.hitVFX, hit);
    }

    public void OnOneSpaceLeft()
    {
    }

    public void OnMiss()
    {
    }

    public void OnSwap()
    {
    }

    public void OnShowHint()
    {
        FindAnchors();
        SpawnUnder(Garbage.oneLeftVFX, head);
    }

    public void OnHideHint() => DespawnChildren(head);

    public void OnSpawned()
    {
    }

    public void OnDespawned()
    {
        if (templatePool is null)
        {
            return;
        }

        if (Garbage.trashBinDespawnVFX is { } puff)
        {
            // Placed by position instead of under the bin, so it does not go away with it.
            templatePool.Spawn(puff, Transform.Position, Quaternion.Identity);
        }

        DespawnChildren(head);
        DespawnChildren(hit);
    }

    protected override void OnStart() => FindAnchors();

    private void FindAnchors()
    {
        if (templatePool is not null)
        {
            return;
        }

        head = TransformPointsLoader.GetPoint(SceneObject, HEAD_ATTACH_POINT);
        hit = TransformPointsLoader.GetPoint(SceneObject, HIT_ATTACH_POINT);
        // Assigned last, because a set pool stops further searches; if Require throws, the next
        // call tries again.
        templatePool = DependencyManager.Require<TemplatePool>();
    }

    private void SpawnUnder(ObjectTemplate? effect, Transform? anchor)
    {
        FindAnchors();
        if (effect is not null && anchor is not null)
        {
            templatePool!.Spawn(effect, anchor);
        }
    }

    private void DespawnChildren(Transform? anchor)
    {
        if (anchor is null || templatePool is null)
        {
            return;
        }

        // Without its anchors the bin itself is the anchor; only the effects the pool handed out
        // are taken back, never the parts of the bin's own model.
        var children = anchor.Children;
        // Last to first, so a despawned child leaving the list does not shift those still to be
        // checked.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].SceneObject;
            if (templatePool.used.ContainsKey(child))
            {
                templatePool.Despawn(child);
            }
        }
    }
}
