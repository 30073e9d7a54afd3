namespace Quillmoor.Tracking;

/// <summary>Which statuses a target event handler counts as found.</summary>
public enum TargetStatusFilter
{
    /// <summary>Only <see cref="TargetStatus.Tracked"/>.</summary>
    TrackedOnly = 0,

    /// <summary><see cref="TargetStatus.Tracked"/> and <see cref="TargetStatus.Extended"/>.</summary>
    TrackedOrExtended = 1,

    /// <summary>Any status but <see cref="TargetStatus.NoPose"/>.</summary>
    AnySeen = 2,
}
