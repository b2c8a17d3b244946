namespace LogicLands.Platform.Diagnostics;

/// <summary>
/// Information to standard output, warnings and errors to standard error. The console's writers
/// are made on a worker thread (see <see cref="BackgroundLogSink"/>): their first use costs
/// about 10 ms of encoding and terminal set-up.
/// </summary>
public sealed class ConsoleLogSink : BackgroundLogSink
{
    private TextWriter? _out;
    private TextWriter? _error;

    public ConsoleLogSink() => StartOpening();

    protected override void Open()
    {
        _out = Console.Out;
        _error = Console.Error;
    }

    protected override void WriteEntry(DateTime time, LogEntry entry) =>
        (entry.Level == LogLevel.Info ? _out : _error)?.WriteLine(entry.ToString());

    // The console stays open for whoever writes to it after the game.
    protected override void Close()
    {
        _out?.Flush();
        _error?.Flush();
    }
}
