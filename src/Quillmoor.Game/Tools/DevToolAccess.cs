using Quillmoor.Engine.Core;

namespace Quillmoor;

/// <summary>Whether this run offers the developer screen; players' runs do not, a developer's start asks for it.</summary>
public static class DevToolAccess
{
    static DevToolAccess()
    {
        EngineStatics.RegisterReset(() => enabled = false);
    }

    public static bool enabled { get; set; }
}
