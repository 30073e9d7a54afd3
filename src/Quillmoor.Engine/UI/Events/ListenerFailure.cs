using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.UI;

/// <summary>A failing listener or handler is logged and the others still run: one broken handler must not stop the interface.</summary>
internal static class ListenerFailure
{
    public static void Report(Exception exception) => Log.Error($"A user-interface listener failed: {exception}");
}
