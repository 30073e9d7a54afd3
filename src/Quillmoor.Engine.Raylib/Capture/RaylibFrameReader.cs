using System.Diagnostics.CodeAnalysis;
using Quillmoor.Engine.Capture;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Raylib.Drawing;
using Raylib_cs;
using EngineTexture2D = Quillmoor.Engine.Rendering.Texture2D;

namespace Quillmoor.Engine.Raylib.Capture;

/// <summary>Reads the drawn frame back from the GPU: the window's back buffer, and camera feeds drawn into their own targets.</summary>
internal sealed unsafe class RaylibFrameReader(EngineHost host, SceneDrawer scene, GpuTextures textures) : IFrameReader
{
    /// <summary>The renderer's frame number, which the GPU caches count in.</summary>
    public int Frame { get; set; }

    public bool TryReadScreen([NotNullWhen(true)] out EngineTexture2D? picture, out string error)
    {
        // The screen read sees only flushed drawing.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            if (image.Data is null || image.Width < 1 || image.Height < 1)
            {
                picture = null;
                error = "the window has nothing to read (is it minimised?)";
                return false;
            }

            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            picture = new EngineTexture2D("Screen", image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, picture.Pixels.Length).CopyTo(picture.Pixels);
            error = string.Empty;
            return true;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public bool TryReadCamera(CameraFeed feed, out string error)
    {
        scene.DrawFeed(feed.Camera, feed.Target, host.Rendering, Frame);

        // Read as the GPU holds it, bottom row first: the recorder flips it in the encoder, where it costs nothing here.
        var image = RL.LoadImageFromTexture(textures.Target(feed.Target).Texture);
        try
        {
            if (image.Data is null || image.Width != feed.Width || image.Height != feed.Height)
            {
                error = $"the GPU gave {image.Width}x{image.Height} instead of {feed.Width}x{feed.Height}";
                return false;
            }

            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            feed.Sink.OnFrame(new ReadOnlySpan<byte>(image.Data, feed.Width * feed.Height * 4));
            error = string.Empty;
            return true;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
