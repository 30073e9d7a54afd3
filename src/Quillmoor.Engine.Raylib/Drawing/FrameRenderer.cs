using Quillmoor.Engine.Core;
using Quillmoor.Engine.Raylib.Capture;
using Quillmoor.Engine.Raylib.Text;
using Raylib_cs;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>
/// Draws one frame of the engine's state into the window: backdrop canvases, the cameras in
/// depth order, then the overlay canvases on top, then answers the frame's screenshots and camera feeds. Owns every GPU resource it made; needs the window's GL context.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    /// <summary>Frames between sweeps of GPU copies nothing uses any more.</summary>
    private const int SweepInterval = 60;

    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly ShaderLibrary shaders;
    private readonly SceneDrawer scene;
    private readonly UiPass ui;
    private readonly Raylib_cs.Texture2D particleSprite;
    private readonly RaylibFrameReader reader;
    private int frame;

    /// <param name="host">Its render textures become readable through this renderer.</param>
    /// <param name="fonts">Taken over: disposed with the renderer.</param>
    /// <param name="shaderFolder">Where the GLSL files named by materials live.</param>
    public FrameRenderer(EngineHost host, FontLibrary fonts, string shaderFolder)
    {
        Fonts = fonts;
        shaders = new ShaderLibrary(shaderFolder);
        var dot = RL.GenImageGradientRadial(32, 32, 0f, Color.White, new Color(255, 255, 255, 0));
        particleSprite = RL.LoadTextureFromImage(dot);
        RL.UnloadImage(dot);
        scene = new SceneDrawer(meshes, textures, shaders, fonts, particleSprite.Id);
        ui = new UiPass(textures, fonts);
        host.Rendering.PixelReader = textures;
        reader = new RaylibFrameReader(host, scene, textures);
        host.Capture.Reader = reader;
        host.Capture.DrawnByBackend = true;
        host.UI.FontMetrics = new RaylibFontMetrics(fonts);
    }

    public FontLibrary Fonts { get; }

    public void Draw(EngineHost host)
    {
        frame++;
        textures.BeginFrame(frame);
        reader.Frame = frame;
        if (!SceneDrawer.AnyDrawsToScreen(host.Rendering))
        {
            // No camera clears the window: start from black rather than last frame's leftovers.
            RL.ClearBackground(Color.Black);
        }

        var width = host.Screen.Width;
        var height = host.Screen.Height;
        ui.Draw(host.UI, backdrop: true, width, height);
        scene.Draw(host, frame);
        ui.Draw(host.UI, backdrop: false, width, height);
        host.Capture.FrameDrawn();

        if (frame % SweepInterval == 0)
        {
            meshes.Sweep(frame);
            textures.Sweep();
        }
    }

    public void Dispose()
    {
        shaders.Dispose();
        meshes.Dispose();
        textures.Dispose();
        RL.UnloadTexture(particleSprite);
        Fonts.Dispose();
    }
}
