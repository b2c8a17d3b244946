namespace LogicLands.Platform.Diagnostics;

/// <summary>
/// A log sink whose output is opened on a worker thread, so start-up never waits for a file or
/// for the console's first use (together some 10 to 20 ms before the window can open). Entries logged
/// meanwhile are held with the time they were logged and written first, in order, once it is
/// open; from then on each entry is written as it comes. Disposing waits for the opening, so
/// nothing held is lost on a normal exit.
/// </summary>
public abstract class BackgroundLogSink : ILogSink, IDisposable
{
    private readonly Lock _gate = new();
    // A class rather than a tuple: a list of a reference type runs the runtime's precompiled
    // shared code, where a list of a new value type would be compiled on the first log line.
    private sealed record HeldEntry(DateTime Time, LogEntry Entry);

    private List<HeldEntry>? _held = [];
    private Thread? _opening;
    private bool _disposed;

    /// <summary>Starts opening the output; called by the derived class once its own fields are set.</summary>
    protected void StartOpening()
    {
        _opening = new Thread(OpenAndWriteHeld) { IsBackground = true, Name = "Log opening" };
        _opening.Start();
    }

    /// <summary>Opens the output, on the worker thread. A failure is the sink's to report and must not throw.</summary>
    protected abstract void Open();

    /// <summary>Writes one entry, logged at <paramref name="time"/> (UTC); called by one thread at a time.</summary>
    protected abstract void WriteEntry(DateTime time, LogEntry entry);

    /// <summary>Closes the output; called once, after the opening has finished.</summary>
    protected abstract void Close();

    public void Write(LogEntry entry)
    {
        var time = DateTime.UtcNow;
        lock (_gate)
        {
            if (_disposed)
                return;
            if (_held is not null)
                _held.Add(new HeldEntry(time, entry));
            else
                WriteEntry(time, entry);
        }
    }

    private void OpenAndWriteHeld()
    {
        try
        {
            Open();
        }
        finally
        {
            // Even a failed opening ends the holding, so held entries never pile up.
            WriteHeld();
        }
    }

    /// <summary>
    /// Writes the held entries outside the lock, so a thread that logs meanwhile never waits on
    /// the output's first (slow) writes: what it logs is held in turn and written next.
    /// </summary>
    private void WriteHeld()
    {
        while (true)
        {
            List<HeldEntry> batch;
            lock (_gate)
            {
                if (_held!.Count == 0)
                {
                    _held = null;
                    return;
                }
                batch = _held;
                _held = [];
            }
            foreach (var held in batch)
                WriteEntry(held.Time, held.Entry);
        }
    }

    public void Dispose()
    {
        _opening?.Join();
        lock (_gate)
        {
            if (_disposed)
                return;
            _disposed = true;
            Close();
        }
        GC.SuppressFinalize(this);
    }
}
