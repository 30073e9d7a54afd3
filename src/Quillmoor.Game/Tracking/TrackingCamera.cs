using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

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

    // The picture is what the scene's camera films: with AR off it stops, so it never draws over
    // the cameras that come in instead.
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
