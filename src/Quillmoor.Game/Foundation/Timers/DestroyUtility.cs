using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Pooling;

namespace Quillmoor.Tools;

/// <summary>
/// Removes its own object after a delay of game time: back to the template pool when the
/// object came from it, destroyed otherwise. Deactivating the object cancels a pending removal.
/// </summary>
public sealed class DestroyUtility : Component
{
    public bool destroyOnAwake = true;
    public bool isPoolable;
    public float timeToDestroy = 1f;
    public TemplatePool? pool;
    public CountDownTimer? timer;

    // A pooled effect shows again and again; its one timer is wound back each time instead of made anew.
    private CountDownTimer? spareTimer;

    public void Despawn(float delay)
    {
        if (spareTimer is null)
        {
            spareTimer = new CountDownTimer(delay);
            spareTimer.OnTimeExpired += DespawnObject;
        }

        spareTimer.Restart(delay);
        timer = spareTimer;
    }

    public void DespawnObject()
    {
        if (isPoolable && pool is not null)
        {
            pool.Despawn(SceneObject);
        }
        else
        {
            if (isPoolable)
            {
                Log.Warning($"{SceneObject.Name} should return to the template pool, but there is none; it is destroyed.");
            }

            Host.Destroy(SceneObject);
        }

        timer = null;
    }

    protected override void OnEnable()
    {
        pool = DependencyManager.Get<TemplatePool>();
        if (destroyOnAwake)
        {
            Despawn(timeToDestroy);
        }
    }

    protected override void OnUpdate() => timer?.Update(Time.DeltaTime);

    protected override void OnDisable() => timer = null;
}
