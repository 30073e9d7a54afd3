/*
 * Builds one scene in a single pass from fixed positions and from the colours and label texts that
 * DemoContent loads. GameSetup registers Build with the host's scenes under Name, which is how a
 * run asks for it. Build goes through Shape and Label, which each create an object and set up its
 * component in a callback, and hands the same content to DemoOverlay at the end.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Particles;
using Quillmoor.Engine.Rendering;

namespace Gleamo.Demo;

/// <summary>
/// A small scene that exercises the whole drawing pipeline: a lit character made of
/// primitives on a ground disc, 3D and interface labels in Latin and Cyrillic, a button, a
/// line and sparkles.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(EngineHost host)
    {
        var content = DemoContent.Load(DemoContent.DefaultPath);
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0, 1.6f, -6f);
        // Aims from the position set just before, so it must come second: the target is 0.7 lower
        // and 6 units ahead, a downward tilt of about 6.7 degrees.
        cameraObject.Transform.LookAt(new Vector3(0, 0.9f, 0));
        cameraObject.AddComponent<Camera>(c => c.BackgroundColor = Color.FromHex(content.Sky));

        host.Rendering.AmbientColor = Color.FromHex(content.Ambient);
        var lightObject = host.CreateObject("Sun");
        lightObject.Transform.LocalEulerAngles = new Vector3(45f, 35f, 0f);
        lightObject.AddComponent<DirectionalLight>(l => l.Color = Color.FromHex(content.Light));

        Shape(host, "Ground", PrimitiveType.Cylinder, new Vector3(0, -0.05f, 0), new Vector3(3.5f, 0.1f, 3.5f), content.Ground);
        var body = Shape(host, "Body", PrimitiveType.Sphere, new Vector3(0, 0.8f, 0), new Vector3(1.4f, 1.3f, 1.4f), content.Body);
        // Spinner overwrites all three local angles on every update, so a rotation given to the
        // body here would be lost.
        body.AddComponent<Spinner>();
        // As children of the body, the eyes and leaf sway with it and take on its scale: x -0.22
        // lands 0.22 * 1.4 = 0.308 left of its centre. Negative z is the side facing the camera.
        Shape(host, "Eye L", PrimitiveType.Sphere, new Vector3(-0.22f, 0.15f, -0.42f), new Vector3(0.22f, 0.26f, 0.12f), content.Text, body.Transform);
        Shape(host, "Eye R", PrimitiveType.Sphere, new Vector3(0.22f, 0.15f, -0.42f), new Vector3(0.22f, 0.26f, 0.12f), content.Text, body.Transform);
        Shape(host, "Leaf", PrimitiveType.Cone, new Vector3(0, 0.62f, 0), new Vector3(0.3f, 0.35f, 0.3f), content.Accent, body.Transform);
        Shape(host, "Box", PrimitiveType.Cube, new Vector3(-1.7f, 0.35f, 0.4f), new Vector3(0.7f, 0.7f, 0.7f), content.Accent)
            .Transform.LocalEulerAngles = new Vector3(0, 30f, 0);
        Shape(host, "Ring", PrimitiveType.Torus, new Vector3(1.7f, 0.3f, 0.4f), new Vector3(0.9f, 0.9f, 0.9f), content.Button);

        for (var i = 0; i < content.Labels.Length; i++)
        {
            // Labels stack downwards in array order, at y 2.75, 2.33, 1.91 and so on; an empty
            // array gives none.
            Label(host, content.Labels[i], new Vector3(0, 2.75f - (0.42f * i), 0), 0.34f, Color.FromHex(content.Text));
        }


        var path = host.CreateObject("Path").AddComponent<LineRenderer>();
        path.SetPositions([new Vector3(-2.4f, 0.03f, -0.6f), new Vector3(-1.1f, 0.03f, -1.4f), new Vector3(1.1f, 0.03f, -1.4f), new Vector3(2.4f, 0.03f, -0.6f)]);
        path.SetWidth(0.08f);
        path.StartColor = Color.FromHex(content.Accent);
        path.EndColor = Color.FromHex(content.Button);

        var sparkles = host.CreateObject("Sparkles");
        sparkles.Transform.Position = new Vector3(0, 1.9f, 0);
        sparkles.AddComponent<ParticleEffect>(p =>
        {
            p.StartLifetime = new ParticleRange(1f, 2f);
            p.StartSpeed = new ParticleRange(0.4f, 1f);
            p.StartSize = new ParticleRange(0.08f, 0.18f);
            p.StartColor = Color.FromHex(content.Sparkle);
            // Keeps the start colour and lowers only its alpha, so sparkles fade out without
            // changing hue.
            p.EndColor = Color.FromHex(content.Sparkle).WithAlpha(0f);
            p.ShapeRadius = 0.4f;
            // With lifetimes of 1 to 2 seconds, 30 a second keeps roughly 30 to 60 sparkles alive.
            p.Emission.RateOverTime = 30f;
        });

        DemoOverlay.Build(host, content);
    }

    /// <summary>
    /// Position and scale are relative to the parent, or to the world when it is null.
    /// </summary>
    private static SceneObject Shape(EngineHost host, string name, PrimitiveType type, Vector3 position, Vector3 scale, string colour, Transform? parent = null)
    {
        var obj = host.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = PrimitiveMesh.Create(type);
            r.Material.Color = Color.FromHex(colour);
        });
        return obj;
    }

    private static void Label(EngineHost host, string text, Vector3 position, float size, Color colour)
    {
        var obj = host.CreateObject("Label");
        obj.Transform.Position = position;
        obj.AddComponent<TextMesh>(t =>
        {
            t.Text = text;
            t.CharacterSize = size;
            t.Color = colour;
        });
    }
}
