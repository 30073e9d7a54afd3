namespace Quillmoor.Engine.Audio;

/// <summary>The sample encodings the WAV reader and writer handle.</summary>
public enum WavSampleFormat
{
    Pcm16,
    Float32,
}
