namespace LogicLands.Platform.Diagnostics;

/// <summary>
/// Appends lines to a log file with the local time, flushed per line so a crash loses nothing
/// already written. The file is opened on a worker thread (see <see cref="BackgroundLogSink"/>).
/// </summary>
public sealed class FileLogSink : BackgroundLogSink
{
    private readonly string _path;
    private StreamWriter? _writer;

    public FileLogSink(string path)
    {
        _path = path;
        StartOpening();
    }

    protected override void Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            _writer = new StreamWriter(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"[Warning] Cannot open the log file {_path}: {e.Message}");
        }
    }

    protected override void WriteEntry(DateTime time, LogEntry entry) =>
        _writer?.WriteLine($"{time.ToLocalTime():yyyy-MM-dd HH:mm:ss.fff} {entry}");

    protected override void Close()
    {
        _writer?.Dispose();
        _writer = null;
    }
}
