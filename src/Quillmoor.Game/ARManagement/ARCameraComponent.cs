using Quillmoor.Engine.Core;

namespace Quillmoor.ARManagement;

/// <summary>
/// The tracking layer's camera component as AR mode sees it: enabled means the camera picture
/// shows and the trackers run. Focus requests are counted, since the desktop has no lens.
/// </summary>
public sealed class ARCameraComponent : Component
{
    /// <summary>Whether a camera device is attached; without one a focus request is skipped.</summary>
    public bool hasCameraDevice { get; set; } = true;

    public int focusRequests { get; private set; }

    public void RequestSingleShotFocus() => focusRequests++;
}
