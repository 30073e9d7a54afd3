using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Waiting;

namespace Quillmoor.Engine.Capture;

/// <summary>A picture of the whole screen, taken once the frame it was asked in has been drawn; a routine can wait on it.</summary>
public sealed class ScreenCaptureRequest : IWaitable
{
    public bool IsDone { get; private set; }

    /// <summary>The picture, rows from the top; null when the capture failed.</summary>
    public Texture2D? Picture { get; private set; }

    /// <summary>Why the capture failed; null when it worked.</summary>
    public string? Error { get; private set; }

    internal void Complete(Texture2D? picture, string? error)
    {
        Picture = picture;
        Error = error;
        IsDone = true;
    }
}
