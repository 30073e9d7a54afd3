/*
 * Draws one red cube at the top of a blue view and reads it back in two ways: as a screenshot of
 * the window and as a camera feed with its own size. The screenshot's rows run from the top and
 * the feed's from the bottom, so the same cube is looked for at opposite ends. Both are requested
 * before the frame is drawn and are filled by that draw.
 */
using System.Numerics;
using Quillmoor.Engine.Capture;
using Quillmoor.Engine.Raylib.Tests.Support;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Raylib.Tests.Capture;

public sealed class WindowCaptureTests
{
    [WindowFact]
    public void A_screenshot_is_the_drawn_window_the_right_way_up_and_a_feed_reads_its_camera_at_its_own_size()
    {
        using var scene = new WindowScene();
        // With no target texture the camera draws into the window, which is what the screenshot
        // captures.
        scene.Camera.TargetTexture = null;
        scene.Cube(new Vector3(0, 1.5f, 0), Color.Red);
        var sink = new Sink();
        using var feed = scene.Host.Capture.StartFeed(scene.Camera, 32, 48, sink);

        var request = scene.Host.Capture.CaptureScreen();
        scene.Host.Step(1f / 60f);
        // Stepping the engine does not complete the request; the picture exists once the renderer
        // has drawn.
        Assert.False(request.IsDone);
        Raylib_cs.Raylib.BeginDrawing();
        scene.Renderer.Draw(scene.Host);
        Raylib_cs.Raylib.EndDrawing();

        var picture = request.Picture!;
        Assert.Equal((scene.Window.Width, scene.Window.Height), (picture.Width, picture.Height));
        // The view spans y from -2 to 2 and the cube from 1 to 2, so it covers the top quarter of
        // the window. An eighth of the way down lies in its middle.
        Assert.Equal(Color.Red, picture.GetPixel(picture.Width / 2, picture.Height / 8));
        Assert.Equal(Color.Blue, picture.GetPixel(picture.Width / 2, picture.Height * 7 / 8));

        // Bottom row first: the cube at the top of the view is at the end of the bytes.
        Assert.Equal(32 * 48 * 4, sink.pixels.Length);
        // Row 2 from the bottom, column 16, at four bytes a pixel: the offset is (2 * 32 + 16) * 4
        // = 320.
        Assert.Equal(Pixel(Color.Blue), sink.pixels.AsSpan(((2 * 32) + 16) * 4, 4).ToArray());
        Assert.Equal(Pixel(Color.Red), sink.pixels.AsSpan(((44 * 32) + 16) * 4, 4).ToArray());
    }

    private static byte[] Pixel(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return [r, g, b, a];
    }

    private sealed class Sink : ICameraFrameSink
    {
        public byte[] pixels = [];

        public bool WantsFrame => true;

        /// <summary>
        /// The span is valid only during the call, so the bytes are copied out.
        /// </summary>
        public void OnFrame(ReadOnlySpan<byte> rgba) => pixels = rgba.ToArray();
    }
}
