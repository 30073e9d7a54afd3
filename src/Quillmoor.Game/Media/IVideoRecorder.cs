namespace Quillmoor.Media;

/// <summary>
/// An MP4 recorder fed with rendered frames (main thread) and blocks of sound (audio thread),
/// each stamped with the recorder clock's time. Both kinds of commit may arrive at once.
/// </summary>
public interface IVideoRecorder
{
    /// <summary>Whether a frame stamped <paramref name="timestamp"/> would be used; false when its video frame is already filled.</summary>
    bool FrameDue(double timestamp);

    /// <summary>RGBA bytes at the recorder's size, bottom row first; only valid during the call.</summary>
    void CommitFrame(ReadOnlySpan<byte> rgba, double timestamp);

    /// <summary>Interleaved float samples at the recorder's rate and channel count; only valid during the call.</summary>
    void CommitSamples(ReadOnlySpan<float> samples, double timestamp);

    /// <summary>Stops taking commits and finishes the file; the path of the finished MP4, or the failure.</summary>
    Task<string> FinishWriting();
}
