using System.Diagnostics.CodeAnalysis;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Capture;

/// <summary>
/// The frame reader without a window: pictures of the sizes the window's reader gives, filled
/// with what a camera clears to (black where no camera draws on the screen), and the same
/// refusals.
/// </summary>
public sealed class HeadlessFrameReader(EngineHost host) : IFrameReader
{
    private byte[] feedPixels = [];
    private Color feedColor;

    public bool TryReadScreen([NotNullWhen(true)] out Texture2D? picture, out string error)
    {
        var screen = host.Screen;
        picture = new Texture2D("Screen", screen.Width, screen.Height);
        picture.Fill(ScreenCamera()?.BackgroundColor.WithAlpha(1f) ?? Color.Black);
        error = string.Empty;
        return true;
    }

    public bool TryReadCamera(CameraFeed feed, out string error)
    {
        var size = feed.Width * feed.Height * 4;
        var color = feed.Camera.BackgroundColor.WithAlpha(1f);
        if (feedPixels.Length != size || color != feedColor)
        {
            // Filled again only when the picture would differ: a recorder asks for 30 a second.
            feedPixels = feedPixels.Length == size ? feedPixels : new byte[size];
            feedColor = color;
            var (r, g, b, a) = color.ToBytes();
            for (var i = 0; i < size; i += 4)
            {
                feedPixels[i] = r;
                feedPixels[i + 1] = g;
                feedPixels[i + 2] = b;
                feedPixels[i + 3] = a;
            }
        }

        feed.Sink.OnFrame(feedPixels);
        error = string.Empty;
        return true;
    }

    private Camera? ScreenCamera()
    {
        foreach (var camera in host.Rendering.Cameras)
        {
            if (camera.TargetTexture is null)
            {
                return camera;
            }
        }

        return null;
    }
}
