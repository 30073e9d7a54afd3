namespace Quillmoor.Tracking;

/// <summary>How the tracking camera focuses.</summary>
public enum FocusMode
{
    /// <summary>Refocuses on its own while the picture changes.</summary>
    ContinuousAuto = 0,

    /// <summary>Focuses once when asked, then holds.</summary>
    SingleShotAuto = 1,

    /// <summary>The lens stays where it is.</summary>
    Fixed = 2,
}
