namespace Quillmoor.Engine.Capture;

/// <summary>Takes the pictures a <see cref="CameraFeed"/> reads, one per drawn frame at most.</summary>
public interface ICameraFrameSink
{
    /// <summary>Asked before the camera is drawn again for the feed, so frames nobody needs cost nothing.</summary>
    bool WantsFrame { get; }

    /// <summary>RGBA bytes of the feed's size, bottom row first; only valid during the call.</summary>
    void OnFrame(ReadOnlySpan<byte> rgba);
}
