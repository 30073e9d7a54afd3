namespace Quillmoor.Media;

/// <summary>What a recording is made of: picture size and rate, sound rate and channels, bit rate and key-frame spacing.</summary>
public sealed record RecorderFormat(int Width, int Height, int FrameRate, int SampleRate, int Channels, int Bitrate, float KeyFrameSeconds);
