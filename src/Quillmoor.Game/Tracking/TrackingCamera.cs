using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Tracking;

/// <summary>
/// The AR camera component of a scene: while it is enabled the camera picture shows and the
/// trackers run. Disabling it stops tracking without stopping the trackers, and takes the
/// camera picture away: a scene without AR draws and picks through its other camera alone.
/// </summary>
public sealed class TrackingCamera : Component
{
    /// <summary>The layer this camera steps; the current platform's unless a scene sets one.</summary>
    public ITrackingSdk? sdk { get; set; }

    public ITrackingSdk Sdk => sdk ??= TrackingPlatform.Current;

    protected override void OnEnable() => ShowPicture(true);

    protected override void OnDisable() => ShowPicture(false);

    protected override void OnUpdate()
    {
        Sdk.Update(Time.DeltaTime);
    }

    private void ShowPicture(bool show)
    {
        if (GetComponent<Camera>() is { } picture)
        {
            picture.Enabled = show;
        }
    }
}
