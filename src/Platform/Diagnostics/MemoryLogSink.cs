/*
 * Collects entries under a lock and answers queries from copies, so a reader can enumerate them
 * while other threads log.
 */
namespace LogicLands.Platform.Diagnostics;

/// <summary>Keeps every line in memory, for tests and content checks that assert exact lines.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _gate = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            // Copied inside the lock: a list handed out earlier is unaffected by a later Write or
            // Clear.
            lock (_gate)
                return [.. _entries];
        }
    }

    /// <summary>
    /// The filter runs lazily, but over the snapshot taken when this is called.
    /// </summary>
    public IEnumerable<string> Messages(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);
    public IReadOnlyList<string> Errors => [.. Messages(LogLevel.Error)];
    public IReadOnlyList<string> Warnings => [.. Messages(LogLevel.Warning)];

    public void Write(LogEntry entry)
    {
        lock (_gate)
            _entries.Add(entry);
    }

    public void Clear()
    {
        lock (_gate)
            _entries.Clear();
    }
}
