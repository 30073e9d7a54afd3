namespace Quillmoor.ARManagement;

/// <summary>What the AR mode needs of the tracking layer: whether a tracker exists, and stopping card recognition.</summary>
public interface IARPlatform
{
    /// <summary>Asked anew on every call; a tracker can appear or go away (a webcam unplugged).</summary>
    bool IsTrackerAvailable();

    /// <summary>Stops recognising picture cards; the camera picture stays on.</summary>
    void StopImageTracking();
}
