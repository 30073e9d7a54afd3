using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Tracking.Simulated;

namespace Quillmoor.Tracking;

/// <summary>
/// The tracking side of a scene: the layer's initializer and its AR camera. On the simulated
/// layer the camera films a desk, and a scene that scans cards gets the card tray.
/// </summary>
public static class TrackingScene
{
    public const int CARD_TRAY_SORT_ORDER = 20;

    public static TrackingCamera Build(EngineHost host, bool withCardTray)
    {
        var sdk = TrackingPlatform.Current;
        SceneObject camera;
        if (sdk is SimulatedTrackingSdk simulated)
        {
            camera = SimulatedDesk.Build(host, simulated);
            if (withCardTray)
            {
                host.UI.CreateCanvas("Card tray", CARD_TRAY_SORT_ORDER).SceneObject.AddComponent<CardTray>(t => t.sdk = simulated);
            }
        }
        else
        {
            camera = host.CreateObject("AR Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.AddComponent<Camera>();
        }

        var trackingCamera = camera.AddComponent<TrackingCamera>(c => c.sdk = sdk);
        host.CreateObject("Tracking").AddComponent<TrackingInitializer>(i => i.sdk = sdk);
        return trackingCamera;
    }
}
