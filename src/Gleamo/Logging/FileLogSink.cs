using System.Text;
using Quillmoor.Engine.Logging;

namespace Gleamo.Logging;

/// <summary>
/// Writes every log line to "gleamo.log" in the logs folder, flushed per line so a crash keeps
/// everything logged before it. The previous run's log is kept as "gleamo.previous.log".
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "gleamo.log";
    public const string PreviousFileName = "gleamo.previous.log";

    private readonly StreamWriter writer;
    private readonly Lock gate = new();

    public FileLogSink(string logsFolder)
    {
        Directory.CreateDirectory(logsFolder);
        Path = System.IO.Path.Combine(logsFolder, FileName);
        if (File.Exists(Path))
        {
            File.Move(Path, System.IO.Path.Combine(logsFolder, PreviousFileName), overwrite: true);
        }

        writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
        {
            AutoFlush = true,
        };
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            writer.WriteLine(LogLine.Format(level, message));
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer.Dispose();
        }
    }
}
