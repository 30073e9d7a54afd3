using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Tracking;

/// <summary>
/// Looks for the floor through the middle of the camera picture every frame; while it finds
/// it, the plane indicator stands on the hit. A screen point given to <see cref="PlaceAt"/>
/// places the content positioner's content there.
/// </summary>
public class FloorFinder : Component
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Shown on the floor where content would be placed.</summary>
    public SceneObject? planeIndicator { get; set; }

    public ContentPositioner? contentPositioner { get; set; }

    public ITrackingSdk? sdk { get; set; }

    /// <summary>Raised on each frame whose automatic hit test met the floor.</summary>
    public event Action<FloorHit>? AutomaticHitTest;

    public ITrackingSdk Sdk => sdk ??= TrackingPlatform.Current;

    /// <summary>Places the content at a point of the camera picture (0 to 1 each way); false when it misses the floor.</summary>
    public bool PlaceAt(Vector2 viewportPoint)
    {
        if (contentPositioner is null || !Sdk.HitTestFloor(viewportPoint, out var hit))
        {
            return false;
        }

        contentPositioner.PositionContentAtFloor(hit);
        return true;
    }

    protected override void OnUpdate()
    {
        if (!Sdk.HitTestFloor(Centre, out var hit))
        {
            return;
        }

        if (planeIndicator is not null)
        {
            planeIndicator.Transform.Position = hit.position;
        }

        AutomaticHitTest?.Invoke(hit);
    }
}
