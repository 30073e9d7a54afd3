using Quillmoor.Engine.Raylib.Window;

namespace Gleamo.Tests.Support;

/// <summary>A test that opens a real window: it runs when a display answers and skips, saying why, otherwise.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayProbe.WhyNoDisplay() is { } reason)
        {
            Skip = "Window test skipped: " + reason;
        }
    }
}
