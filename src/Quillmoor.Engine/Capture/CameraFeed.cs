using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Capture;

/// <summary>
/// One camera drawn a second time, at its own size, after each frame its sink wants, and read
/// back for it (the video recorder's view). Disposing it ends the feed.
/// </summary>
public sealed class CameraFeed : IDisposable
{
    private readonly FrameCapture owner;

    internal CameraFeed(FrameCapture owner, Camera camera, int width, int height, ICameraFrameSink sink)
    {
        this.owner = owner;
        Camera = camera;
        Width = width;
        Height = height;
        Sink = sink;
        Target = new RenderTexture($"{camera.SceneObject.Name} feed", width, height);
    }

    public Camera Camera { get; }

    public int Width { get; }

    public int Height { get; }

    public ICameraFrameSink Sink { get; }

    /// <summary>Where the backend draws the camera for this feed.</summary>
    public RenderTexture Target { get; }

    public void Dispose()
    {
        owner.Remove(this);
        Target.Release();
    }
}
