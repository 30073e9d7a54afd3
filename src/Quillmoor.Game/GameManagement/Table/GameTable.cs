using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Transforms.TransformPoints;

namespace Quillmoor.GameManagement.Table;

/// <summary>
/// Builds the sorting-game table in a scene: the game camera and light, the table top, the
/// three bin places, the spawn point and the backdrop place, and the rules with the game's lifecycle
/// owner and the other game participants on the table object.
/// </summary>
public static class GameTable
{
    public const string TABLE_NAME = "Game Table";
    public const string CAMERA_NAME = "Game Camera";

    /// <summary>Anchor names that skill effects are placed at.</summary>
    public const string GARBAGE_POINT = "GarbagePoint";
    public const string ZUMI_POINT = "ZumiPoint";

    /// <param name="arCamera">The tracking layer's camera object, switched around the game camera when a game starts.</param>
    public static GameManager Build(EngineHost host, TableData data, SceneObject? arCamera = null)
    {
        // The table stands away from the origin, where the tracking layer's desk lies, so the game
        // camera sees the table alone.
        var origin = TableData.Vector(data.Json, "origin");
        var camera = data.Section("camera");
        var cameraObject = host.CreateObject(CAMERA_NAME);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = origin + TableData.Vector(camera, "position");
        cameraObject.Transform.LookAt(origin + TableData.Vector(camera, "lookAt"));
        // Drawn after the tracking layer's picture, which it would otherwise hide behind.
        cameraObject.AddComponent<Camera>(c =>
        {
            c.Depth = ConfigJson.ReadFloat(camera, "depth");
            c.FieldOfView = ConfigJson.ReadFloat(camera, "fieldOfView");
            c.BackgroundColor = TableData.Colour(camera, "background");
        });

        // Lights reach the whole scene: a scene that is lit already (the desk of the tracking
        // layer) keeps its light, or the table would be lit twice over.
        if (host.FindFirst<DirectionalLight>() is null)
        {
            var light = data.Section("light");
            host.Rendering.AmbientColor = TableData.Colour(light, "ambient");
            var sun = host.CreateObject("Table Light");
            sun.Transform.LocalEulerAngles = TableData.Vector(light, "rotation");
            sun.AddComponent<DirectionalLight>(l => l.Color = TableData.Colour(light, "color"));
        }

        return host.Construct(() => BuildTable(host, data, origin, cameraObject, arCamera));
    }

    private static GameManager BuildTable(EngineHost host, TableData data, Vector3 origin, SceneObject gameCamera, SceneObject? arCamera)
    {
        var table = host.CreateObject(TABLE_NAME);
        table.Transform.Position = origin;
        var top = data.Section("table");
        var surface = host.CreateObject("Table Top", table.Transform);
        surface.Transform.LocalPosition = TableData.Vector(top, "position");
        surface.Transform.LocalScale = TableData.Vector(top, "scale");
        var material = new Material(Material.LitShader, "Table") { Color = TableData.Colour(top, "color") };
        surface.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = PrimitiveMesh.Create(PrimitiveType.Cube);
            r.SharedMaterial = material;
        });

        var places = data.Section("places");
        Transform Place(string name, string key)
        {
            var place = host.CreateObject(name, table.Transform);
            place.Transform.LocalPosition = TableData.Vector(places, key);
            return place.Transform;
        }

        // Bin models face +Z like every model; the places turn them towards the game camera so
        // their icons are seen.
        Transform BinPlace(string name, string key)
        {
            var place = Place(name, key);
            place.LocalEulerAngles = TableData.Vector(places, "binRotation");
            return place;
        }

        var left = BinPlace("Left Bin", "left");
        var center = BinPlace("Center Bin", "center");
        var right = BinPlace("Right Bin", "right");
        var garbage = Place("Garbage Point", "garbage");
        garbage.SceneObject.AddComponent<TransformPoint>(p => p.SetName(GARBAGE_POINT));

        // The Zumi watches from behind the bins, between the left and centre one, turned towards
        // the camera: in the portrait view, clear of the throws and below the HUD.
        var zumi = Place("Zumi Point", "zumi");
        zumi.LocalEulerAngles = TableData.Vector(places, "zumiRotation");
        zumi.SceneObject.AddComponent<TransformPoint>(p => p.SetName(ZUMI_POINT));
        // The class backdrop stands behind the table's far edge, where the game camera looks past the bins.
        var backdrop = Place("Backdrop", "backdrop");
        var owner = table.AddComponent<GameManager>();
        table.AddComponent<CameraController>(c =>
        {
            c.gameCamera = gameCamera;
            c.ARCamera = arCamera;
        });
        table.AddComponent<BackgroundBehaviour>(b => b.backgroundParent = backdrop.SceneObject);
        table.AddComponent<ZumiSpawnBehaviour>(z =>
        {
            z.zumiPoint = zumi;
            z.zumiGameOverPoint = zumi;
        });
        table.AddComponent<Game>(g =>
        {
            g.leftBin = left;
            g.centerBin = center;
            g.rightBin = right;
            g.garbagePoint = garbage;
            g.gameParent = table.Transform;
        });
        table.AddComponent<GameHint>();
        table.AddComponent<KeyboardThrower>();
        table.AddComponent<TransformPointsLoader>();
        return owner;
    }
}
