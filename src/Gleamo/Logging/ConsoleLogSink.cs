using Quillmoor.Engine.Logging;

namespace Gleamo.Logging;

/// <summary>Writes log lines to the console: info to standard output, warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(level, message);
        if (level == LogLevel.Info)
        {
            Console.Out.WriteLine(line);
        }
        else
        {
            Console.Error.WriteLine(line);
        }
    }
}
