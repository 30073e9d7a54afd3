using Quillmoor.Engine.Rendering;

namespace Quillmoor.UI.Video;

/// <summary>A short clip whose frames are drawn on demand into the player's texture.</summary>
public sealed class VideoClip
{
    private readonly Action<int, Texture2D> drawFrame;

    public VideoClip(string name, int width, int height, int frameCount, float frameRate, Action<int, Texture2D> drawFrame)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frameCount, 1);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameRate);
        Name = name;
        Width = width;
        Height = height;
        FrameCount = frameCount;
        FrameRate = frameRate;
        this.drawFrame = drawFrame;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public int FrameCount { get; }

    public float FrameRate { get; }

    public double Length => FrameCount / FrameRate;

    /// <summary>Draws frame <paramref name="frame"/> into <paramref name="target"/> and marks it changed.</summary>
    public void DrawFrame(int frame, Texture2D target)
    {
        drawFrame(frame, target);
        target.Apply();
    }
}
