/*
 * Gives window tests a ready engine: host, open window, renderer, camera and captured log. A test
 * adds objects with Cube and calls Frame, which steps the host, draws and returns the camera's
 * render texture as a picture. The camera sits at z = -10 and looks along positive z. Engine state
 * is static and is reset when a scene is built and again when it is disposed, so tests should hold
 * one scene at a time.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Raylib.Drawing;
using Quillmoor.Engine.Raylib.Text;
using Quillmoor.Engine.Raylib.Window;
using Quillmoor.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Quillmoor.Engine.Raylib.Tests.Support;

/// <summary>A real window with the engine's renderer, a camera drawing into a small render texture, and the log captured.</summary>
public sealed class WindowScene : IDisposable
{
    /// <summary>
    /// The target is square and shows 4 units each way, so one unit, and thus one cube edge, is 16
    /// pixels.
    /// </summary>
    public const int Size = 64;

    private readonly RaylibWindow window;

    public static readonly string BuiltInShaders = Path.Combine(AppContext.BaseDirectory, "content", "Shaders");

    public WindowScene(string? shaderFolder = null)
    {
        EngineStatics.ResetAll();
        Log.AddSink(LogSink);
        Host = new EngineHost();
        // The window comes before the renderer and fonts, because raylib needs an open window's
        // graphics context to load shaders and textures.
        window = RaylibWindow.Open(new WindowSettings { Width = 320, Height = 480, Antialiasing = false }, Host);
        Renderer = new FrameRenderer(Host, FontLibrary.Load(new FontSettings()), shaderFolder ?? BuiltInShaders);
        Target = new RenderTexture("target", Size, Size);
        var cameraObject = Host.CreateObject("camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        Camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.TargetTexture = Target;
            c.Orthographic = true;
            // Half the height of the view: y runs from -2 at the bottom to 2 at the top.
            c.OrthographicSize = 2;
            c.BackgroundColor = Color.Blue;
        });
    }

    public EngineHost Host { get; }

    public MemoryLogSink LogSink { get; } = new();

    public FrameRenderer Renderer { get; }

    public RenderTexture Target { get; }

    public Camera Camera { get; }

    public RaylibWindow Window => window;

    /// <summary>A unit cube drawn flat in <paramref name="color"/> (unlit), centred at <paramref name="position"/>.</summary>
    public MeshRenderer Cube(Vector3 position, Color color, int layer = Layers.Default, string shader = Material.UnlitShader)
    {
        var obj = Host.CreateObject("cube");
        obj.Layer = layer;
        obj.Transform.Position = position;
        // Each cube gets a material of its own, so changing one cube's colour, texture or floats
        // leaves the others alone.
        return obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = PrimitiveMesh.Create(PrimitiveType.Cube);
            r.Material = new Material(shader) { Color = color };
        });
    }

    /// <summary>Steps and draws one frame, then reads the render texture back (rows from the top).</summary>
    public Texture2D Frame()
    {
        // The engine steps first so that the draw shows the current state; the texture is read
        // after the drawing has ended, when its content is complete.
        Host.Step(1f / 60f);
        RL.BeginDrawing();
        Renderer.Draw(Host);
        RL.EndDrawing();
        var picture = new Texture2D("readback", Size, Size);
        Assert.True(Host.Rendering.ReadPixels(Target, picture));
        return picture;
    }

    public void Dispose()
    {
        // The renderer goes first because its graphics resources must be released while the
        // window's context still exists.
        Renderer.Dispose();
        window.Dispose();
        EngineStatics.ResetAll();
    }
}
