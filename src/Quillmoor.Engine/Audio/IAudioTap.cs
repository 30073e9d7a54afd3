namespace Quillmoor.Engine.Audio;

/// <summary>
/// Receives every block the engine mixes, exactly as the output gets it (the video recorder
/// listens here). Called on the thread that mixes, which is the main thread; the span is only
/// valid during the call, so a tap that keeps sound copies it.
/// </summary>
public interface IAudioTap
{
    void OnAudioBlock(ReadOnlySpan<float> samples, int channels, int sampleRate);
}
