namespace LogicLands.Platform.Diagnostics;

/// <summary>
/// Appends lines to a log file, flushed per line so a crash loses nothing already logged. The
/// file is opened on a worker thread so start-up does not wait for it; lines logged meanwhile are
/// held and written first, in order, once it is open.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly Lock _gate = new();
    private readonly Task _opening;
    private List<string>? _held = [];
    private StreamWriter? _writer;

    public FileLogSink(string path) => _opening = Task.Run(() => Open(path));

    private void Open(string path)
    {
        StreamWriter? writer = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Cannot open the log file {path}: {e.Message}");
        }
        lock (_gate)
        {
            foreach (var line in _held!)
                writer?.WriteLine(line);
            _held = null;
            _writer = writer;
        }
    }

    public void Write(LogEntry entry)
    {
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}";
        lock (_gate)
        {
            if (_held is not null)
                _held.Add(line);
            else
                _writer?.WriteLine(line);
        }
    }

    public void Dispose()
    {
        _opening.Wait();
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
