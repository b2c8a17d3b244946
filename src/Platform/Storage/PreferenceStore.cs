using LogicLands.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace LogicLands.Platform.Storage;

/// <summary>
/// The player's preferences: key to integer or text, kept in a SQLite file in WAL mode so every
/// set is on disk when it returns. A key holds one kind; setting the other kind replaces it.
/// Reads go to the file each time, so two running copies of the game see each other's writes.
/// When the file cannot be opened or written, one error is logged and the store lives in memory
/// for the rest of the run (starting from what the file still held), so the game goes on.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(5);

    private readonly Log _log;
    private readonly string _filePath;
    private readonly Lock _gate = new();
    private PreferenceDatabase? _database;
    private Dictionary<string, object>? _memory;
    private bool _disposed;

    private PreferenceStore(PreferenceDatabase? database, string filePath, Log log)
    {
        _database = database;
        _filePath = filePath;
        _log = log;
        if (database is null)
            _memory = new Dictionary<string, object>(StringComparer.Ordinal);
    }

    /// <summary>
    /// Opens (or creates) the store at <paramref name="filePath"/>. A damaged file is logged, moved
    /// aside as <c>&lt;file&gt;.damaged-yyyyMMdd-HHmmss</c> and replaced by an empty store. Never throws
    /// for a bad file: the worst case is a store that lives in memory.
    /// </summary>
    public static PreferenceStore Open(string filePath, Log log) => Open(filePath, log, DefaultBusyTimeout);

    /// <summary>Opens with a chosen wait for another process's write lock (tests use a short one).</summary>
    internal static PreferenceStore Open(string filePath, Log log, TimeSpan busyTimeout) =>
        new(OpenOrRecover(Path.GetFullPath(filePath), log, busyTimeout), filePath, log);

    /// <summary>A store that never touches a file, for tests and the headless host.</summary>
    public static PreferenceStore InMemory(Log log) => new(null, ":memory:", log);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or text.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Read(key) is long value && value is >= int.MinValue and <= int.MaxValue ? (int)value : defaultValue;

    /// <summary>Stores an integer under <paramref name="key"/>, replacing whatever it held.</summary>
    public void SetInt(string key, int value) => Write(key, (long)value);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or an integer.</summary>
    public string GetString(string key, string defaultValue = "") => Read(key) as string ?? defaultValue;

    /// <summary>Stores a text under <paramref name="key"/>, replacing whatever it held.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, value);
    }

    /// <summary>Whether <paramref name="key"/> holds a value of either kind.</summary>
    public bool HasKey(string key) => Read(key) is not null;

    /// <summary>Removes <paramref name="key"/> and its value; nothing happens if it is absent.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Change(db => db.Delete(key), memory => memory.Remove(key));
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll() => Change(db => db.DeleteAll(), memory => memory.Clear());

    /// <summary>Closes the file; the store must not be used afterwards.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _database?.Dispose();
            _database = null;
        }
    }

    private static PreferenceDatabase? OpenOrRecover(string filePath, Log log, TimeSpan busyTimeout)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            return PreferenceDatabase.Open(filePath, busyTimeout);
        }
        catch (InvalidDataException damage)
        {
            try
            {
                var movedTo = DamagedFile.MoveAside(filePath, DateTime.Now);
                var database = PreferenceDatabase.Open(filePath, busyTimeout);
                log.Error($"Preference store {filePath} is damaged ({damage.Message}); moved it aside as {Path.GetFileName(movedTo)} and started an empty store.");
                return database;
            }
            catch (Exception e) when (IsStorageFailure(e))
            {
                log.Error($"Preference store {filePath} is damaged ({damage.Message}) and cannot be replaced ({e.Message}); preferences are kept in memory for this run.");
                return null;
            }
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            log.Error($"Cannot open the preference store {filePath}: {e.Message}; preferences are kept in memory for this run.");
            return null;
        }
    }

    private static bool IsStorageFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException;

    private object? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_database is not null)
            {
                try
                {
                    return _database.Read(key);
                }
                catch (SqliteException e)
                {
                    FallBackToMemory("read", e);
                }
            }
            return _memory!.GetValueOrDefault(key);
        }
    }

    private void Write(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Change(db => db.Write(key, value), memory => memory[key] = value);
    }

    private void Change(Action<PreferenceDatabase> onFile, Action<Dictionary<string, object>> inMemory)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_database is not null)
            {
                try
                {
                    onFile(_database);
                    return;
                }
                catch (SqliteException e)
                {
                    FallBackToMemory("write", e);
                }
            }
            inMemory(_memory!);
        }
    }

    // Once the file has failed, it is left alone for the rest of the run: retrying would stall
    // every later set on the lock wait and repeat the same error line.
    private void FallBackToMemory(string action, SqliteException failure)
    {
        _log.Error($"Cannot {action} the preference store {_filePath}: {failure.Message}; preferences are kept in memory for the rest of this run.");
        try
        {
            _memory = _database!.ReadAll();
        }
        catch (SqliteException)
        {
            _memory = new Dictionary<string, object>(StringComparer.Ordinal);
        }
        _database!.Dispose();
        _database = null;
    }
}
