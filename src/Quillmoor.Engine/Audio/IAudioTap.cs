namespace Quillmoor.Engine.Audio;

/// <summary>
/// Receives every block the engine mixes, exactly as the output gets it (the video recorder
/// listens here). Called on the thread that mixes, which is the main thread; the span is only
/// valid during the call, so a tap that keeps sound copies it.
/// </summary>
public interface IAudioTap
{
    /// <summary>
    /// False while the tap would ignore what it hears (a recorder that is not recording); with
    /// a discarding output and no listening tap the engine then only moves the voices on.
    /// </summary>
    bool IsListening => true;

    void OnAudioBlock(ReadOnlySpan<float> samples, int channels, int sampleRate);
}
