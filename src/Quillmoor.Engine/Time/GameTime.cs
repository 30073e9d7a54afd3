namespace Quillmoor.Engine.Time;

/// <summary>
/// Frame timing as game code sees it. Game time is frame time multiplied by the time scale;
/// real time comes from the wall clock and ignores the scale.
/// </summary>
public sealed class GameTime
{
    private readonly IClock clock;
    private readonly double startSeconds;
    private float timeScale = 1f;

    internal GameTime(IClock clock)
    {
        this.clock = clock;
        startSeconds = clock.NowSeconds;
    }

    /// <summary>Game seconds of the current frame (scaled).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the engine started (scaled).</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Frame seconds since the engine started, ignoring the time scale.</summary>
    public double UnscaledTimeSinceStart { get; private set; }

    /// <summary>Wall-clock seconds since the engine started.</summary>
    public double RealTimeSinceStartup => clock.NowSeconds - startSeconds;

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            timeScale = value;
        }
    }

    /// <summary>Frames per second the window backend aims for; -1 means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void BeginFrame(float frameSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = frameSeconds;
        DeltaTime = frameSeconds * timeScale;
        UnscaledTimeSinceStart += frameSeconds;
        TimeSinceStart += DeltaTime;
    }
}
