using Quillmoor.Engine.Capture;

namespace Quillmoor.Engine.Core;

public sealed partial class EngineHost
{
    private FrameCapture? capture;

    /// <summary>Screenshots and camera feeds of the drawn frame; made on first use.</summary>
    public FrameCapture Capture => capture ??= new FrameCapture(this);
}
