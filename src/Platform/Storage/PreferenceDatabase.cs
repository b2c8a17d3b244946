using Microsoft.Data.Sqlite;

namespace LogicLands.Platform.Storage;

/// <summary>
/// The SQLite file behind a <see cref="PreferenceStore"/>: one table of key to integer or text.
/// Every statement is a constant with parameters, so no key or value ever becomes SQL text.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // STRICT with ANY keeps each value exactly as written: the text "42" stays text.
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, value ANY NOT NULL) STRICT";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _selectAll;

    private PreferenceDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _select = WithParameters(connection.CreateCommand(), "$key");
        _select.CommandText = "SELECT value FROM preferences WHERE key = $key";
        _upsert = WithParameters(connection.CreateCommand(), "$key", "$value");
        _upsert.CommandText =
            "INSERT INTO preferences (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        _delete = WithParameters(connection.CreateCommand(), "$key");
        _delete.CommandText = "DELETE FROM preferences WHERE key = $key";
        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM preferences";
        _selectAll = connection.CreateCommand();
        _selectAll.CommandText = "SELECT key, value FROM preferences";
    }

    /// <summary>
    /// Opens or creates the file. Throws <see cref="InvalidDataException"/> when the file exists but
    /// holds no usable store (not a database, corrupt, foreign table layout); any other failure
    /// (cannot create, locked, read-only) comes out as the <see cref="SqliteException"/> itself.
    /// </summary>
    public static PreferenceDatabase Open(string filePath, TimeSpan busyTimeout)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, disposing really closes the file, so a damaged one can be moved aside.
            Pooling = false,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            using (var setup = connection.CreateCommand())
            {
                // Checked before anything is written, so a damaged file is moved aside untouched.
                setup.CommandText = "PRAGMA quick_check";
                if (setup.ExecuteScalar() is not "ok")
                    throw new InvalidDataException("integrity check failed");
                setup.CommandText = "SELECT group_concat(name || ':' || pk, ',') FROM pragma_table_info('preferences')";
                if (setup.ExecuteScalar() is not (DBNull or "key:1,value:0"))
                    throw new InvalidDataException("the preferences table has an unexpected layout");
                setup.CommandText = "PRAGMA journal_mode=WAL";
                setup.ExecuteNonQuery();
                setup.CommandText = "PRAGMA synchronous=FULL";
                setup.ExecuteNonQuery();
                setup.CommandText = CreateTable;
                setup.ExecuteNonQuery();
            }
            return new PreferenceDatabase(connection);
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase)
        {
            connection.Dispose();
            throw new InvalidDataException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The stored value (a <see cref="long"/> or a <see cref="string"/>), or null when absent.</summary>
    public object? Read(string key)
    {
        _select.Parameters[0].Value = key;
        return _select.ExecuteScalar();
    }

    public void Write(string key, object value)
    {
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = value;
        _upsert.ExecuteNonQuery();
    }

    public void Delete(string key)
    {
        _delete.Parameters[0].Value = key;
        _delete.ExecuteNonQuery();
    }

    public void DeleteAll() => _deleteAll.ExecuteNonQuery();

    public Dictionary<string, object> ReadAll()
    {
        var all = new Dictionary<string, object>(StringComparer.Ordinal);
        using var reader = _selectAll.ExecuteReader();
        while (reader.Read())
            all[reader.GetString(0)] = reader.GetValue(1);
        return all;
    }

    public void Dispose()
    {
        foreach (var command in new[] { _select, _upsert, _delete, _deleteAll, _selectAll })
            command.Dispose();
        _connection.Dispose();
    }

    private static SqliteCommand WithParameters(SqliteCommand command, params string[] names)
    {
        foreach (var name in names)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }
}
