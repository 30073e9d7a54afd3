using Quillmoor.ARManagement;

namespace Quillmoor.Tracking;

/// <summary>What AR mode asks of the tracking layer in use: whether it can track, and stopping card recognition.</summary>
public sealed class TrackingARPlatform : IARPlatform
{
    /// <summary>A layer with a camera and a card tracker can run AR.</summary>
    public bool IsTrackerAvailable() => TrackingPlatform.Current is { CameraDevice: not null, CardTracker: not null };

    public void StopImageTracking() => TrackingPlatform.Current.CardTracker?.Stop();
}
