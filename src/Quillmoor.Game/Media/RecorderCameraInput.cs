using Quillmoor.Engine.Capture;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Media;

/// <summary>
/// The recorder's camera feed: draws one camera at the recorder's size after each frame the
/// recorder still needs and commits it with the clock's time, until disposed.
/// </summary>
public sealed class RecorderCameraInput : ICameraFrameSink, IDisposable
{
    private readonly IVideoRecorder recorder;
    private readonly RecorderClock clock;
    private readonly CameraFeed feed;
    private double stamp;

    public RecorderCameraInput(EngineHost host, IVideoRecorder recorder, RecorderClock clock, Camera camera, int width, int height)
    {
        this.recorder = recorder;
        this.clock = clock;
        feed = host.Capture.StartFeed(camera, width, height, this);
    }

    public bool WantsFrame
    {
        get
        {
            // The frame read next is stamped with the time it was asked for.
            stamp = clock.Timestamp;
            return recorder.FrameDue(stamp);
        }
    }

    public void OnFrame(ReadOnlySpan<byte> rgba) => recorder.CommitFrame(rgba, stamp);

    public void Dispose() => feed.Dispose();
}
