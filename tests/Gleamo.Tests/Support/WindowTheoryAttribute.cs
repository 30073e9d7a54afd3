using Quillmoor.Engine.Raylib.Window;

namespace Gleamo.Tests.Support;

/// <summary>A table of window tests: run when a display answers, skipped with the reason otherwise.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (DisplayProbe.WhyNoDisplay() is { } reason)
        {
            Skip = "Window test skipped: " + reason;
        }
    }
}
