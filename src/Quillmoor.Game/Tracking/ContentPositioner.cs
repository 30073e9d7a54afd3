using Quillmoor.Engine.Core;

namespace Quillmoor.Tracking;

/// <summary>Places content on a floor anchor: the anchor stage moves to the hit and shows what it holds.</summary>
public sealed class ContentPositioner : Component
{
    /// <summary>The object that holds the placed content.</summary>
    public SceneObject? anchorStage { get; set; }

    public bool IsAnchored { get; private set; }

    /// <summary>Raised after content has been placed on the floor.</summary>
    public event Action<FloorHit>? ContentPlaced;

    public void PositionContentAtFloor(FloorHit hit)
    {
        if (anchorStage is null)
        {
            return;
        }

        anchorStage.Transform.Position = hit.position;
        anchorStage.SetActive(true);
        IsAnchored = true;
        ContentPlaced?.Invoke(hit);
    }

    /// <summary>Takes the content off the floor; placing it again needs a new hit.</summary>
    public void UnconfigureAnchor()
    {
        IsAnchored = false;
        anchorStage?.SetActive(false);
    }
}
