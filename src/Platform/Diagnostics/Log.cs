/*
 * Wraps each message in one LogEntry and hands it to the attached sinks in the order they were
 * added, on the calling thread.
 */
namespace LogicLands.Platform.Diagnostics;

/// <summary>The debug log: information, warnings and errors, fanned out to every attached sink.</summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = [];
    private readonly Lock _gate = new();

    public void AddSink(ILogSink sink)
    {
        lock (_gate)
            _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
            _sinks.Remove(sink);
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        // The lock is held through the sinks' writes, so entries reach them in one order and a
        // slow sink delays other logging threads.
        lock (_gate)
        {
            foreach (var sink in _sinks)
                sink.Write(entry);
        }
    }
}
