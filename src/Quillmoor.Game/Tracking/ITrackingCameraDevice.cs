namespace Quillmoor.Tracking;

/// <summary>The camera the tracker looks through.</summary>
public interface ITrackingCameraDevice
{
    FocusMode focusMode { get; }

    /// <summary>False, and the mode unchanged, when the camera cannot focus that way.</summary>
    bool SetFocusMode(FocusMode mode);
}
