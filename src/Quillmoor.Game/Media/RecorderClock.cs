using Quillmoor.Engine.Time;

namespace Quillmoor.Media;

/// <summary>The real time since a recording started, whatever the time scale; read by the main and the audio thread.</summary>
public sealed class RecorderClock
{
    private readonly GameTime time;
    private readonly double start;

    public RecorderClock(GameTime time)
    {
        this.time = time;
        start = time.RealTimeSinceStartup;
    }

    /// <summary>Seconds since the clock was made.</summary>
    public double Timestamp => time.RealTimeSinceStartup - start;
}
