using System.Diagnostics.CodeAnalysis;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Capture;

/// <summary>
/// Reads what a frame drew: the window backend's reads the GPU, the headless one makes pictures
/// of the same sizes. Called by <see cref="FrameCapture"/> after the frame is drawn.
/// </summary>
public interface IFrameReader
{
    /// <summary>The whole screen as a new picture of the screen's size, rows from the top; false with the reason when it cannot be read.</summary>
    bool TryReadScreen([NotNullWhen(true)] out Texture2D? picture, out string error);

    /// <summary>
    /// Draws the feed's camera at the feed's size and hands the pixels to its sink (RGBA, bottom
    /// row first, as the GPU holds them); false with the reason when nothing could be read.
    /// </summary>
    bool TryReadCamera(CameraFeed feed, out string error);
}
