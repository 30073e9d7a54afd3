/*
 * Checks the renderer by drawing flat-coloured cubes with WindowScene and reading single pixels of
 * its render texture. The background is blue, so a blue pixel means that nothing was drawn there.
 * Together the tests cover placement and depth, layer masks, re-upload of a changed texture and
 * the fallback for an unknown shader.
 */
using System.Numerics;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Raylib.Tests.Support;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Raylib.Tests.Drawing;

public sealed class FrameRendererTests
{
    private const int Mid = WindowScene.Size / 2;
    /// <summary>
    /// The 64-pixel picture shows 4 units, 16 pixels each. Pixel 4 lies near -1.7, inside a cube
    /// centred at -1.5, which spans -2 to -1.
    /// </summary>
    private const int Edge = 4;

    [WindowFact]
    public void Objects_appear_where_the_engine_camera_sees_them_and_the_render_texture_reads_back_upright()
    {
        using var scene = new WindowScene();
        scene.Cube(new Vector3(-1.5f, 0, 0), Color.Red);
        scene.Cube(new Vector3(0, 1.5f, 0), Color.Green);

        // Nearer the camera (more negative z) wins the depth test.
        scene.Cube(new Vector3(0, -1.5f, 1), Color.Black);
        scene.Cube(new Vector3(0, -1.5f, -1), Color.White);

        var picture = scene.Frame();

        Assert.Equal(Color.Red, picture.GetPixel(Edge, Mid));
        Assert.Equal(Color.Green, picture.GetPixel(Mid, Edge));
        // Pixel rows count down while y counts up, so the cubes at y = -1.5 appear near the last
        // row.
        Assert.Equal(Color.White, picture.GetPixel(Mid, WindowScene.Size - 1 - Edge));
        Assert.Equal(Color.Blue, picture.GetPixel(WindowScene.Size - 1 - Edge, Mid));
        Assert.Equal(Color.Blue, picture.GetPixel(Mid, Mid));
    }

    [WindowFact]
    public void A_camera_draws_only_the_layers_of_its_mask()
    {
        using var scene = new WindowScene();
        // The mask holds one bit per layer: bit 0 lets layer 0 through, while layer 3 would need 1
        // << 3.
        scene.Camera.CullingMask = 1 << 0;
        scene.Cube(new Vector3(-1.5f, 0, 0), Color.Red, layer: 0);
        scene.Cube(new Vector3(1.5f, 0, 0), Color.Green, layer: 3);

        var picture = scene.Frame();

        Assert.Equal(Color.Red, picture.GetPixel(Edge, Mid));
        Assert.Equal(Color.Blue, picture.GetPixel(WindowScene.Size - 1 - Edge, Mid));
    }

    [WindowFact]
    public void A_changed_picture_is_uploaded_again_and_an_unchanged_one_is_kept()
    {
        using var scene = new WindowScene();
        var picture = new Texture2D("paint", 2, 2);
        picture.Fill(Color.Red);
        var cube = scene.Cube(Vector3.Zero, Color.White);
        // The cube's white colour leaves the texture's own colour unchanged, so the pixel can be
        // compared exactly.
        cube.SharedMaterial!.MainTexture = picture;

        Assert.Equal(Color.Red, scene.Frame().GetPixel(Mid, Mid));
        // The same texture object is repainted after it was drawn once, so a copy cached by object
        // identity alone would still show red.
        picture.Fill(Color.Green);
        Assert.Equal(Color.Green, scene.Frame().GetPixel(Mid, Mid));
    }

    [WindowFact]
    public void An_unknown_shader_draws_with_the_lit_one_after_a_single_warning()
    {
        using var scene = new WindowScene();
        scene.Cube(Vector3.Zero, Color.White, shader: "NoSuchShader");

        // An extra frame is drawn so that a warning repeated per frame would show up twice in the
        // log.
        scene.Frame();
        var picture = scene.Frame();

        // Lighting changes the final shade, so the test asks just that something covers the
        // background.
        Assert.NotEqual(Color.Blue, picture.GetPixel(Mid, Mid));
        Assert.Single(scene.LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Shader 'NoSuchShader' was not found", StringComparison.Ordinal));
    }
}
