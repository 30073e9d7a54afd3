using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.GameManagement.Table;

/// <summary>
/// Builds the sorting-game table in a scene: the game camera and light, the table top, the
/// three bin places and the spawn point, and the rules with their owner on the table object.
/// </summary>
public static class GameTable
{
    public const string TABLE_NAME = "Game Table";

    public static TableGameOwner Build(EngineHost host, TableData data)
    {
        var camera = data.Section("camera");
        var cameraObject = host.CreateObject("Game Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = TableData.Vector(camera, "position");
        cameraObject.Transform.LookAt(TableData.Vector(camera, "lookAt"));
        cameraObject.AddComponent<Camera>(c =>
        {
            c.FieldOfView = ConfigJson.ReadFloat(camera, "fieldOfView");
            c.BackgroundColor = TableData.Colour(camera, "background");
        });

        var light = data.Section("light");
        host.Rendering.AmbientColor = TableData.Colour(light, "ambient");
        var sun = host.CreateObject("Table Light");
        sun.Transform.LocalEulerAngles = TableData.Vector(light, "rotation");
        sun.AddComponent<DirectionalLight>(l => l.Color = TableData.Colour(light, "color"));

        return host.Construct(() => BuildTable(host, data));
    }

    private static TableGameOwner BuildTable(EngineHost host, TableData data)
    {
        var table = host.CreateObject(TABLE_NAME);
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

        var left = Place("Left Bin", "left");
        var center = Place("Center Bin", "center");
        var right = Place("Right Bin", "right");
        var garbage = Place("Garbage Point", "garbage");
        var owner = table.AddComponent<TableGameOwner>();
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
        return owner;
    }
}
