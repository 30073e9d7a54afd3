using Quillmoor.Engine.Core;

namespace Quillmoor.Tracking;

/// <summary>
/// The tracking layer's default handler of one card target: on its first frame it starts
/// listening to the target on its object and turns status changes into found and lost, as
/// <see cref="statusFilter"/> counts them. Subclasses extend the two reactions.
/// </summary>
public class TargetEventHandler : Component
{
    private CardTarget? target;

    public TargetStatusFilter statusFilter { get; set; } = TargetStatusFilter.TrackedOrExtended;

    /// <summary>Called when the card is found; null leaves the reaction out.</summary>
    public TrackingNotification? OnTargetFound { get; set; } = new();

    /// <summary>Called when the card is lost; null leaves the reaction out.</summary>
    public TrackingNotification? OnTargetLost { get; set; } = new();

    /// <summary>The target this handler listens to, once started.</summary>
    public CardTarget? Target => target;

    public bool Counts(TargetStatus status) => statusFilter switch
    {
        TargetStatusFilter.TrackedOnly => status == TargetStatus.Tracked,
        TargetStatusFilter.TrackedOrExtended => status is TargetStatus.Tracked or TargetStatus.Extended,
        _ => status != TargetStatus.NoPose,
    };

    protected override void OnStart()
    {
        target = GetComponent<CardTarget>();
        if (target is not null)
        {
            target.StatusChanged += OnStatusChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (target is not null)
        {
            target.StatusChanged -= OnStatusChanged;
        }
    }

    protected virtual void OnTrackingFound() => OnTargetFound?.Invoke();

    protected virtual void OnTrackingLost() => OnTargetLost?.Invoke();

    private void OnStatusChanged(TargetStatus previous, TargetStatus current)
    {
        var was = Counts(previous);
        var now = Counts(current);
        if (now && !was)
        {
            OnTrackingFound();
        }
        else if (was && !now)
        {
            OnTrackingLost();
        }
    }
}
