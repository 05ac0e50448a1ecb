using Microsoft.Data.Sqlite;

namespace TeaGarden.Backend;

/// <summary>
/// The SQLite file. One connection behind one lock: SQLite has a single writer anyway, and every statement is short. A commit reaches
/// the log at once and the disk at the next <see cref="Flush"/>, which many commits share.
/// </summary>
sealed class Database : IDisposable
{
    const string Schema = """
        PRAGMA page_size = 16384;
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        BEGIN;
        CREATE TABLE IF NOT EXISTS settings (name TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS documents (
            path TEXT NOT NULL UNIQUE, collection TEXT NOT NULL, version INTEGER NOT NULL, writer TEXT, json TEXT);
        CREATE INDEX IF NOT EXISTS documents_by_collection ON documents (collection);
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, email TEXT, display_name TEXT, login TEXT UNIQUE, password_hash TEXT, google_subject TEXT UNIQUE);
        CREATE TABLE IF NOT EXISTS session_chains (
            id TEXT PRIMARY KEY, account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            parent_hash TEXT UNIQUE, last_used INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS session_chains_by_account ON session_chains (account_id);
        -- A chain's tokens that are not used yet: one, and a few more while the last used one is sent again. By age, oldest first.
        CREATE TABLE IF NOT EXISTS session_heads (
            token_hash TEXT PRIMARY KEY, chain_id TEXT NOT NULL REFERENCES session_chains ON DELETE CASCADE);
        CREATE INDEX IF NOT EXISTS session_heads_by_chain ON session_heads (chain_id);
        CREATE TABLE IF NOT EXISTS retired_tokens (
            token_hash TEXT PRIMARY KEY, chain_id TEXT NOT NULL REFERENCES session_chains ON DELETE CASCADE);
        CREATE INDEX IF NOT EXISTS retired_tokens_by_chain ON retired_tokens (chain_id);
        -- The last few addresses that each password login signed in from, oldest first.
        CREATE TABLE IF NOT EXISTS sign_in_addresses (
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, address TEXT NOT NULL, UNIQUE (account_id, address));
        CREATE TABLE IF NOT EXISTS coupon_uses (code TEXT NOT NULL, account_id TEXT NOT NULL, PRIMARY KEY (code, account_id)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS coupon_uses_by_account ON coupon_uses (account_id);
        -- A coupon's uses outlive the accounts that used it, so that deleting one frees no use for another.
        CREATE TABLE IF NOT EXISTS coupon_counts (code TEXT PRIMARY KEY, uses INTEGER NOT NULL) WITHOUT ROWID;
        INSERT OR IGNORE INTO coupon_counts SELECT code, count(*) FROM coupon_uses GROUP BY code;
        COMMIT;
        """;

    readonly FileStream folderLock;
    readonly SqliteConnection connection;
    readonly FileStream log;
    readonly Lock gate = new();
    readonly SemaphoreSlim flushing = new(1);
    readonly List<Action> afterCommit = [];
    bool inTransaction;
    long commits;
    long flushedCommits;

    /// <exception cref="IOException">Another backend is using the folder.</exception>
    public Database(string folder)
    {
        folder = Directory.CreateDirectory(folder).FullName;
        folderLock = LockFolder(folder);
        var file = Path.Combine(folder, "backend.db");
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        FileStream? wal = null;
        try
        {
            CreatePrivately(file);
            connection.Open();
            Execute(Schema);
            // SQLite writes the log without syncing it; checkpoints sync it, and so does Flush through a handle of its own. That handle
            // stays open until SQLite has let go of the files: on Linux, closing any handle of a file drops every lock that the
            // process holds on it, SQLite's too, and a client from outside that then believes itself alone deletes the live log.
            wal = Open(file + "-wal", FileMode.OpenOrCreate, FileAccess.ReadWrite);
            wal.Flush(flushToDisk: true);
            // What a killed run left in the log reaches the file, synced, through SQLite rather than a handle of ours.
            Execute("PRAGMA wal_checkpoint");
        }
        catch
        {
            connection.Dispose();
            wal?.Dispose();
            folderLock.Dispose();
            throw;
        }
        log = wal;
    }

    /// <summary>Does all of the work or none of it. Inside another transaction it is part of that one.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            if (inTransaction)
                return work();
            Execute("BEGIN IMMEDIATE");
            inTransaction = true;
            try
            {
                var result = work();
                Execute("COMMIT");
                afterCommit.ForEach(action => action());
                return result;
            }
            finally
            {
                inTransaction = false;
                afterCommit.Clear();
                if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                    Execute("ROLLBACK");
            }
        }
    }

    /// <summary>
    /// Ends once every transaction committed before the call would outlive a power cut. Callers that arrive while the disk is syncing
    /// wait for it, and the next sync serves them all.
    /// </summary>
    public async Task Flush()
    {
        var wanted = Committed();
        if (Volatile.Read(ref flushedCommits) >= wanted)
            return;
        await flushing.WaitAsync().ConfigureAwait(false);
        try
        {
            if (flushedCommits >= wanted)
                return;
            var covered = Committed();
            await Task.Run(() => log.Flush(flushToDisk: true)).ConfigureAwait(false);
            Volatile.Write(ref flushedCommits, covered);
        }
        finally
        {
            flushing.Release();
        }
    }

    /// <summary>Runs an action if, and as soon as, the present transaction is committed.</summary>
    public void AfterCommit(Action action) => afterCommit.Add(action);

    /// <summary>Runs a statement whose parameters are $1, $2 and so on; returns the number of rows changed.</summary>
    public int Execute(string sql, params object?[] values)
    {
        lock (gate)
        {
            using var command = Command(sql, values);
            var changed = command.ExecuteNonQuery();
            // A statement outside a transaction is one of its own.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0)
                commits++;
            return changed;
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values)
    {
        lock (gate)
        {
            using var command = Command(sql, values);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
    }

    /// <summary>The number that a query yields; 0 when it finds no row.</summary>
    public long Number(string sql, params object?[] values) => Query(sql, row => row.GetInt64(0), values).FirstOrDefault();

    public string? Setting(string name) =>
        Query("SELECT value FROM settings WHERE name = $1", row => row.GetString(0), name).FirstOrDefault();

    public string SetSetting(string name, string value)
    {
        Execute("REPLACE INTO settings VALUES ($1, $2)", name, value);
        return value;
    }

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
            log.Dispose();
            folderLock.Dispose();
        }
    }

    long Committed()
    {
        lock (gate)
            return commits;
    }

    SqliteCommand Command(string sql, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        return command;
    }

    // An exclusive lock of its own, beside the database rather than on it, so that letting it go touches none of SQLite's. It goes
    // with the process, however that ends.
    static FileStream LockFolder(string folder)
    {
        var file = Path.Combine(folder, "backend.lock");
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            return new FileStream(file, options);
        }
        catch (IOException busy) when (File.Exists(file))
        {
            throw new IOException($"another backend is already using {folder}; only one may serve a data folder at a time", busy);
        }
    }

    // The file holds the signing key. SQLite gives its side files the same permissions. This runs before SQLite has the file open,
    // so no lock of its can be lost.
    static void CreatePrivately(string file)
    {
        if (!File.Exists(file))
            Open(file, FileMode.OpenOrCreate, FileAccess.Write).Dispose();
    }

    // Shared with SQLite, which deletes the log when it closes the file.
    static FileStream Open(string file, FileMode mode, FileAccess access)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = FileShare.ReadWrite | FileShare.Delete };
        if (!OperatingSystem.IsWindows() && mode != FileMode.Open)
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(file, options);
    }
}
