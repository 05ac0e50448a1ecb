using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace TeaGarden.Engine;

/// <summary>The device store in a file. Changes are written behind the frame, several at a time and all or nothing.</summary>
public sealed class SqliteDeviceStore : DeviceStore, IDisposable
{
    const int SchemaError = 1;
    const int CorruptError = 11;
    const int NotADatabaseError = 26;

    static readonly TimeSpan WriteInterval = TimeSpan.FromSeconds(0.25);

    readonly string path;
    readonly ILogger logger;
    readonly Dictionary<string, string?> unwritten = [];
    readonly Lock disk = new();
    readonly ITimer timer;

    /// <summary>Reads the file, or makes it. A damaged file is set aside under another name, and the store starts empty.</summary>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    public SqliteDeviceStore(string path, ILogger logger, TimeProvider clock)
    {
        this.path = path;
        this.logger = logger;
        if (!TryLoad())
        {
            var aside = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{clock.GetUtcNow():yyyyMMdd-HHmmss-fff}");
            File.Move(path, aside);
            Values.Clear();
            logger.LogWarning("The device store was damaged and has been set aside as {Path}.", aside);
        }
        timer = clock.CreateTimer(_ => Flush(), null, WriteInterval, WriteInterval);
    }

    /// <summary>Writes what is waiting. What the disk refuses stays waiting for the next try.</summary>
    public override bool Flush()
    {
        lock (disk)
        {
            KeyValuePair<string, string?>[] changes;
            lock (unwritten)
                changes = [.. unwritten];
            if (changes.Length == 0 || !TryWrite(changes))
                return changes.Length == 0;
            lock (unwritten)
            {
                foreach (var change in changes.Where(change => unwritten[change.Key] == change.Value))
                    unwritten.Remove(change.Key);
            }
            return true;
        }
    }

    public void Dispose()
    {
        timer.Dispose();
        Flush();
    }

    protected override void OnChanged(string key, string? value)
    {
        lock (unwritten)
            unwritten[key] = value;
    }

    static SqliteCommand Command(SqliteConnection database, string sql)
    {
        var command = database.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    SqliteConnection Connect() => new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);

    static void Open(SqliteConnection database)
    {
        database.Open();
        using var create = Command(database, "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL)");
        create.ExecuteNonQuery();
    }

    bool TryLoad()
    {
        try
        {
            using var database = Connect();
            Open(database);
            using var check = Command(database, "PRAGMA integrity_check");
            if (check.ExecuteScalar() is not "ok")
                return false;
            using var select = Command(database, "SELECT key, value FROM entries");
            using var rows = select.ExecuteReader();
            while (rows.Read())
                Values[rows.GetString(0)] = rows.GetString(1);
            return true;
        }
        catch (SqliteException error)
        {
            return error.SqliteErrorCode is SchemaError or CorruptError or NotADatabaseError
                ? false
                : throw new IOException($"The device store {path} cannot be opened: {error.Message}", error);
        }
    }

    bool TryWrite(KeyValuePair<string, string?>[] changes)
    {
        try
        {
            using var database = Connect();
            Open(database);
            using var transaction = database.BeginTransaction();
            foreach (var (key, value) in changes)
                Write(database, key, value);
            transaction.Commit();
            if (IsRefused)
                logger.LogWarning("The device store {Path} can be written again, and is up to date.", path);
            IsRefused = false;
        }
        catch (SqliteException error)
        {
            if (!IsRefused)
                logger.LogError("The device store {Path} cannot be written; trying on. {Cause}", path, error.Message);
            IsRefused = true;
        }
        return !IsRefused;
    }

    static void Write(SqliteConnection database, string key, string? value)
    {
        var sql = value == null ? "DELETE FROM entries WHERE key = $key" : "REPLACE INTO entries VALUES ($key, $value)";
        using var command = Command(database, sql);
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value ?? "");
        command.ExecuteNonQuery();
    }
}
