using Quillmoor.Engine.Core;

namespace Quillmoor.Tracking;

/// <summary>Places content in the air in front of the camera; its indicator shows where.</summary>
public class MidAirPlacer : Component
{
    public SceneObject? midAirIndicator { get; set; }
}
