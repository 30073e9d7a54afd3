namespace Quillmoor.Engine.Logging;

/// <summary>
/// The one log facade of the game. Messages go to every registered sink verbatim, so tests and
/// tools can look for the exact lines the game promises.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [];
    private static readonly Lock Gate = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        // The audio thread may log too, so the sink list is guarded.
        lock (Gate)
        {
            for (var i = 0; i < Sinks.Count; i++)
            {
                Sinks[i].Write(level, message);
            }
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            Sinks.Clear();
        }
    }
}
