using Quillmoor.Engine.Core;

namespace Quillmoor.Tracking;

/// <summary>Starts the tracking layer when its scene opens, and lets it go when the scene closes.</summary>
public sealed class TrackingInitializer : Component
{
    public ITrackingSdk? sdk { get; set; }

    public ITrackingSdk Sdk => sdk ??= TrackingPlatform.Current;

    protected override void OnCreate() => Sdk.Initialize(Host);

    protected override void OnDestroy() => Sdk.Shutdown();
}
