using Quillmoor.Media;

namespace Quillmoor.Game.Tests.Photos;

/// <summary>A test that records with the real ffmpeg; skipped, saying why, where it is not installed.</summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        if (!FfmpegRecorder.IsInstalled("ffmpeg") || !FfmpegRecorder.IsInstalled("ffprobe"))
        {
            Skip = "Recording test skipped: ffmpeg is not installed (apt-get install ffmpeg)";
        }
    }
}
