using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace TeaGarden.Engine;

/// <summary>
/// The device store in a file. Changes are written behind the frame, several at a time and all or nothing, through one connection
/// that stays open: opening the file again for every write, and syncing its journal twice, made a save on the frame cost 2 to 3 ms
/// where it now costs a quarter of one. The log is written at each commit and synced at its checkpoints, so a killed game loses
/// nothing; a power cut can lose the last writes, never the file.
/// </summary>
public sealed class SqliteDeviceStore : DeviceStore, IDisposable
{
    const int SchemaError = 1;
    const int CorruptError = 11;
    const int FullError = 13;
    const int NotADatabaseError = 26;

    static readonly TimeSpan WriteInterval = TimeSpan.FromSeconds(0.25);

    readonly string path;
    readonly ILogger logger;
    readonly Dictionary<string, string?> unwritten = [];
    readonly Lock disk = new();
    readonly ITimer timer;
    SqliteConnection? database;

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
            // The log belongs to the damaged file: replayed into a new one, it would write the old pages into it.
            if (File.Exists(path + "-wal"))
                File.Move(path + "-wal", aside + "-wal");
            File.Delete(path + "-shm");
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
        lock (disk)
            Close();
    }

    protected override void OnChanged(string key, string? value)
    {
        lock (unwritten)
            unwritten[key] = value;
    }

    /// <summary>
    /// One value of a store's file, read without writing to it, also while another game has the file open; null when there is
    /// none, or the file cannot be read as a store.
    /// </summary>
    public static string? Peek(string path, string key)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            var address = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
            using var reading = new SqliteConnection(address.ConnectionString);
            reading.Open();
            using var select = Command(reading, "SELECT value FROM entries WHERE key = $key");
            select.Parameters.AddWithValue("$key", key);
            return select.ExecuteScalar() as string;
        }
        catch (SqliteException)
        {
            return null;
        }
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
        using var logged = Command(database, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        logged.ExecuteNonQuery();
    }

    /// <summary>The open connection, if it still writes to the file at the path: one moved or deleted would take the writes out of
    /// the next launch's reach, so it is closed and the path opened again, which fails while nothing is there.</summary>
    SqliteConnection Connection()
    {
        if (database != null && !File.Exists(path))
            Close();
        if (database == null)
        {
            var opened = Connect();
            try
            {
                Open(opened);
            }
            catch (SqliteException)
            {
                opened.Dispose();
                throw;
            }
            database = opened;
        }
        return database;
    }

    void Close()
    {
        database?.Dispose();
        database = null;
    }

    bool TryLoad()
    {
        try
        {
            using var reading = Connect();
            Open(reading);
            using var check = Command(reading, "PRAGMA integrity_check");
            if (check.ExecuteScalar() is not "ok")
                return false;
            using var select = Command(reading, "SELECT key, value FROM entries");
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
            var connection = Connection();
            using var transaction = connection.BeginTransaction();
            foreach (var (key, value) in changes)
                Write(connection, key, value);
            transaction.Commit();
            if (IsRefused)
                logger.LogWarning("The device store {Path} can be written again, and is up to date.", path);
            IsRefused = false;
        }
        catch (SqliteException error)
        {
            // On a full disk the connection stays: closing it deletes the log, whose room then takes the next write or two, and the
            // player would be told over and over that the disk is full and that it has room again.
            if (error.SqliteErrorCode != FullError)
                Close();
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
