using Quillmoor.Engine.Logging;

namespace Gleamo.Logging;

/// <summary>One line of the log: a level prefix, then the message exactly as logged.</summary>
public static class LogLine
{
    public static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "[warning] " + message,
        LogLevel.Error => "[error] " + message,
        _ => "[info] " + message,
    };
}
