namespace Quillmoor.Tracking;

/// <summary>How well the tracker sees one card target.</summary>
public enum TargetStatus
{
    /// <summary>Not seen.</summary>
    NoPose = 0,

    /// <summary>Seen, but its pose is unreliable.</summary>
    Limited = 1,

    /// <summary>Out of view; its pose is guessed from the device's movement.</summary>
    Extended = 2,

    /// <summary>Seen and fully tracked.</summary>
    Tracked = 3,
}
