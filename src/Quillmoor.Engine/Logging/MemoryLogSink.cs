/*
 * Appends messages in arrival order under its own lock, and answers queries from a snapshot taken
 * through Entries, so the lock is held only for the copy.
 */
namespace Quillmoor.Engine.Logging;

/// <summary>Keeps every line in memory; tests read it to check the exact messages.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = [];
    private readonly Lock gate = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
            {
                // Copied so a caller can enumerate it while another thread logs.
                return entries.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            entries.Add(new LogEntry(level, message));
        }
    }

    /// <summary>
    /// Matches the whole message, case-sensitively; a substring does not count.
    /// </summary>
    public bool Contains(LogLevel level, string message) =>
        Entries.Any(e => e.Level == level && e.Message == message);

    public int Count(LogLevel level) => Entries.Count(e => e.Level == level);

    public void Clear()
    {
        lock (gate)
        {
            entries.Clear();
        }
    }
}
