using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.GameManagement;
using Quillmoor.ImageTargets;

namespace Quillmoor.Tracking;

/// <summary>
/// The handler of one card: when the card is found it places the card's Zumi on it and tells the
/// Zumi's components; when the card is lost it removes the Zumi. The first game start disables
/// it for good, so no card reacts during or after a game.
/// </summary>
public sealed class TrackableEventHandler : TargetEventHandler
{
    public List<ImageTargetContent> targets { get; } = [];

    public List<ISpawnableBehaviour> spawnableBehaviours { get; } = [];

    /// <summary>Absent for a card of the data set that the linker does not list.</summary>
    public ImageZumiLink? imageZumiLink { get; set; }

    public ObjectTemplate? regionCaptureTemplate { get; set; }

    public SceneObject? spawnedZumi { get; private set; }

    public SceneObject? spawnedRegionCapture { get; private set; }

    public void Init()
    {
        CollectSpawnables();
        base.OnStart();
        Subscribe();
    }

    public void Subscribe()
    {
        OnTargetFound?.AddListener(InstantiateZumi);
        OnTargetLost?.AddListener(Clear);
        GameManager.GameStarted += Unsubscribe;
    }

    public void Unsubscribe()
    {
        GameManager.GameStarted -= Unsubscribe;
        Enabled = false;
    }

    /// <summary>Tells every spawnable component below the card, the new Zumi's included, that it appeared.</summary>
    public void Spawned()
    {
        CollectSpawnables();
        foreach (var behaviour in spawnableBehaviours)
        {
            behaviour.OnSpawn();
        }
    }

    public void InstantiateZumi()
    {
        if (imageZumiLink is not { zumiConfig: { template: not null } zumi } link)
        {
            return;
        }

        var template = link.usedByColoring ? zumi.coloringTemplate : zumi.template;
        if (template is null)
        {
            return;
        }

        var card = SceneObject;
        spawnedZumi = Host.Instantiate(template, card.Transform);
        spawnedZumi.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        spawnedZumi.SetActive(true);

        if (link.usedByColoring && regionCaptureTemplate is not null)
        {
            spawnedRegionCapture = Host.Instantiate(regionCaptureTemplate, card.Transform);
        }

        var users = new List<IZumiConfigUser>();
        spawnedZumi.GetComponents(users);
        foreach (var user in users)
        {
            user.Init(zumi);
        }

        card.SetActive(true);
    }

    /// <summary>Removes the Zumi and the capture object at the end of the frame.</summary>
    public void Clear()
    {
        Host.Destroy(spawnedZumi);
        Host.Destroy(spawnedRegionCapture);
        spawnedZumi = null;
        spawnedRegionCapture = null;
    }

    public void SetTargetVisibility(bool value)
    {
        if (Target is null)
        {
            return;
        }

        foreach (var content in targets)
        {
            content.isVisible = value;
        }
    }

    protected override void OnStart() => Init();

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    protected override void OnTrackingFound()
    {
        if (!Enabled)
        {
            return;
        }

        base.OnTrackingFound();
        Spawned();
    }

    protected override void OnTrackingLost()
    {
        if (Enabled)
        {
            base.OnTrackingLost();
        }
    }

    private void CollectSpawnables()
    {
        spawnableBehaviours.Clear();
        SceneObject.GetComponentsInChildren(spawnableBehaviours, includeInactive: true);
    }
}
