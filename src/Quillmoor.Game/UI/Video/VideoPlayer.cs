using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.UI.Video;

/// <summary>
/// Plays a <see cref="VideoClip"/> into a texture on game time. Preparing takes effect on the
/// next frame and is reported through <see cref="prepareCompleted"/>, as a decoder would.
/// </summary>
public sealed class VideoPlayer : Component
{
    private bool preparing;
    private int shownFrame = -1;

    public VideoClip? clip { get; set; }

    /// <summary>The picture the clip is played into; made at the clip's size when none is set.</summary>
    public Texture2D? targetTexture { get; set; }

    public bool isLooping { get; set; } = true;

    public bool isPrepared { get; private set; }

    public bool isPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double time { get; private set; }

    public int frame => shownFrame;

    public event Action<VideoPlayer>? prepareCompleted;

    /// <summary>Raised when a clip that does not loop reaches its end.</summary>
    public event Action<VideoPlayer>? loopPointReached;

    public void Prepare()
    {
        if (clip is null)
        {
            Log.Warning($"Video player on '{SceneObject.Name}' has no clip to prepare.");
            return;
        }

        if (!isPrepared)
        {
            preparing = true;
        }
    }

    /// <summary>Plays from the current time; an unprepared player prepares first and starts once ready.</summary>
    public void Play()
    {
        Prepare();
        isPlaying = clip is not null;
    }

    public void Stop()
    {
        isPlaying = false;
        isPrepared = false;
        preparing = false;
        time = 0;
        shownFrame = -1;
    }

    protected override void OnUpdate()
    {
        if (preparing)
        {
            FinishPreparing();
            return;
        }

        if (!isPlaying || !isPrepared || clip is null)
        {
            return;
        }

        time += Time.DeltaTime;
        if (time >= clip.Length)
        {
            if (!isLooping)
            {
                isPlaying = false;
                time = clip.Length;
                loopPointReached?.Invoke(this);
                return;
            }

            time %= clip.Length;
        }

        Show(Math.Min((int)(time * clip.FrameRate), clip.FrameCount - 1));
    }

    private void FinishPreparing()
    {
        preparing = false;
        var source = clip!;
        targetTexture ??= new Texture2D(source.Name, source.Width, source.Height);
        isPrepared = true;
        Show(0);
        prepareCompleted?.Invoke(this);
    }

    private void Show(int index)
    {
        if (index != shownFrame)
        {
            shownFrame = index;
            clip!.DrawFrame(index, targetTexture!);
        }
    }
}
