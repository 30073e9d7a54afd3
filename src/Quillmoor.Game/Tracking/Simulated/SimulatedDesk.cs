/*
 * Builds the desk scene in the engine host: ambient light, a lamp, two box slabs, the card object
 * and the camera. Colours and sway come from the sdk's desk settings, while positions and sizes
 * are fixed here. Build returns the camera's object, and each call creates a new set of objects.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Tracking.Simulated;

/// <summary>What the virtual camera films: a lit desk with a mat where the player lays a card, seen from a hand.</summary>
public static class SimulatedDesk
{
    private static readonly Vector3 CameraPosition = new(0f, 1.9f, 2.3f);
    private static readonly Vector3 LookAt = new(0f, 0.35f, 0f);

    /// <summary>Builds the desk and its camera; returns the camera's object.</summary>
    public static SceneObject Build(EngineHost host, SimulatedTrackingSdk sdk)
    {
        var look = sdk.Config.desk;
        host.Rendering.AmbientColor = look.ambient;
        var lamp = host.CreateObject("Desk lamp");
        lamp.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        lamp.AddComponent<DirectionalLight>(l => l.Color = look.light);

        // With a cube of edge 1, the desk's top is at -0.06 + 0.05 = -0.01, where the mat's
        // underside lies, and the mat's top is at 0, the height SimulatedTrackingSdk.HitTestFloor
        // uses for the floor. The card at 0.002 then rests just above the mat.
        Slab(host, "Desk", new Vector3(0f, -0.06f, 0f), new Vector3(8f, 0.1f, 6f), look.desk);
        Slab(host, "Mat", new Vector3(0f, -0.005f, 0f), new Vector3(1.7f, 0.01f, 2.1f), look.mat);
        host.CreateObject("Card on desk").AddComponent<CardOnDesk>(c =>
        {
            c.sdk = sdk;
            c.blankColor = look.card;
        }).Transform.LocalPosition = new Vector3(0f, 0.002f, 0f);

        var camera = host.CreateObject("AR Camera");
        camera.Tag = Camera.MainCameraTag;
        // HandHeldCamera takes the position it finds in its OnStart as the centre of its drift.
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(LookAt);
        camera.AddComponent<Camera>(c => c.BackgroundColor = look.background);
        camera.AddComponent<HandHeldCamera>(h =>
        {
            // Sway is read on every update, but lookAt is copied once in OnStart, so changing it
            // later has no effect.
            h.sway = look.sway;
            h.lookAt = LookAt;
        });
        return camera;
    }

    private static void Slab(EngineHost host, string name, Vector3 position, Vector3 size, Color color)
    {
        var obj = host.CreateObject(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = PrimitiveMesh.Create(PrimitiveType.Cube);
            r.Material.Color = color;
        });
    }
}
