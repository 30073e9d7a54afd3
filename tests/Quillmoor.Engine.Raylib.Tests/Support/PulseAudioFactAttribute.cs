namespace Quillmoor.Engine.Raylib.Tests.Support;

/// <summary>A test that needs a PulseAudio server of its own; skipped, saying why, where pulseaudio is not installed.</summary>
public sealed class PulseAudioFactAttribute : FactAttribute
{
    public PulseAudioFactAttribute()
    {
        if (!File.Exists(PulseNullSink.Executable))
        {
            Skip = $"Sound test skipped: {PulseNullSink.Executable} is not installed (apt-get install pulseaudio)";
        }
    }
}
