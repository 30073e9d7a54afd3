using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Capture;

/// <summary>
/// Pictures of what a frame drew: screenshots asked for during a step, and camera feeds that
/// want a picture of every frame. A window backend calls <see cref="FrameDrawn"/> after drawing
/// and before presenting; without one, the step ends with it, read by the headless reader, so
/// tests go the same way. Nothing is read, and nothing allocated, while nobody asks.
/// </summary>
public sealed class FrameCapture
{
    private readonly List<ScreenCaptureRequest> pending = [];
    private readonly List<CameraFeed> feeds = [];
    private readonly List<CameraFeed> failedFeeds = [];

    internal FrameCapture(EngineHost host)
    {
        Reader = new HeadlessFrameReader(host);
    }

    /// <summary>Reads the drawn frame; the backend puts its own here.</summary>
    public IFrameReader Reader { get; set; }

    /// <summary>True once a backend draws after each step and calls <see cref="FrameDrawn"/> itself.</summary>
    public bool DrawnByBackend { get; set; }

    public int FeedCount => feeds.Count;

    /// <summary>Asks for a picture of the whole screen as this frame is drawn; a routine waits on the answer.</summary>
    public ScreenCaptureRequest CaptureScreen()
    {
        var request = new ScreenCaptureRequest();
        pending.Add(request);
        return request;
    }

    /// <summary>Starts drawing <paramref name="camera"/> at the given size for <paramref name="sink"/> after every frame it wants.</summary>
    public CameraFeed StartFeed(Camera camera, int width, int height, ICameraFrameSink sink)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(sink);
        var feed = new CameraFeed(this, camera, width, height, sink);
        feeds.Add(feed);
        return feed;
    }

    /// <summary>Answers the screenshots asked for and feeds the cameras; call once the frame is drawn.</summary>
    public void FrameDrawn()
    {
        if (pending.Count > 0)
        {
            AnswerScreenshots();
        }

        for (var i = 0; i < feeds.Count; i++)
        {
            var feed = feeds[i];
            if (feed.Camera.IsActiveAndEnabled && feed.Sink.WantsFrame && !Reader.TryReadCamera(feed, out var error) && !failedFeeds.Contains(feed))
            {
                // Once per feed: a failing read would otherwise fill the log every frame.
                failedFeeds.Add(feed);
                Log.Error($"Camera feed of {feed.Camera.SceneObject.Name} could not be read: {error}");
            }
        }
    }

    internal void EndStep()
    {
        if (!DrawnByBackend)
        {
            FrameDrawn();
        }
    }

    internal void Remove(CameraFeed feed)
    {
        feeds.Remove(feed);
        failedFeeds.Remove(feed);
    }

    private void AnswerScreenshots()
    {
        if (Reader.TryReadScreen(out var picture, out var error))
        {
            picture.Apply();
            foreach (var request in pending)
            {
                request.Complete(picture, null);
            }
        }
        else
        {
            Log.Error($"The screen could not be captured: {error}");
            foreach (var request in pending)
            {
                request.Complete(null, error);
            }
        }

        pending.Clear();
    }
}
