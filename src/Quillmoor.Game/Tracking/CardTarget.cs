using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Tracking;

/// <summary>
/// The scene component of one card target: its object carries what is shown on the card. The
/// tracker sets its status; listeners hear every change.
/// </summary>
public sealed class CardTarget : Component
{
    public string TargetName { get; internal set; } = string.Empty;

    /// <summary>Width and height of the printed card, in metres.</summary>
    public Vector2 PrintedSize { get; internal set; }

    /// <summary>The data set the target was loaded from.</summary>
    public ICardDataSet? DataSet { get; internal set; }

    public TargetStatus Status { get; private set; }

    /// <summary>Raised with the previous and the new status.</summary>
    public event Action<TargetStatus, TargetStatus>? StatusChanged;

    /// <summary>Called by the tracker; a repeated status is not a change.</summary>
    internal void ReportStatus(TargetStatus status)
    {
        if (status == Status)
        {
            return;
        }

        var previous = Status;
        Status = status;
        StatusChanged?.Invoke(previous, status);
    }
}
