using Quillmoor.Engine.Core;

namespace Quillmoor.Tracking;

/// <summary>
/// The AR camera component of a scene: while it is enabled the camera picture shows and the
/// trackers run. Disabling it stops tracking without stopping the trackers.
/// </summary>
public sealed class TrackingCamera : Component
{
    /// <summary>The layer this camera steps; the current platform's unless a scene sets one.</summary>
    public ITrackingSdk? sdk { get; set; }

    public ITrackingSdk Sdk => sdk ??= TrackingPlatform.Current;

    protected override void OnUpdate()
    {
        Sdk.Update(Time.DeltaTime);
    }
}
