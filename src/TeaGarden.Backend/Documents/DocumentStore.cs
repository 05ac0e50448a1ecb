using System.Threading.Channels;

namespace TeaGarden.Backend;

/// <summary>JSON documents by path, and who is watching them. It asks for no permission: that is the endpoints' part.</summary>
public sealed class DocumentStore
{
    // A watcher that falls this far behind loses its oldest states; the newest always reaches it.
    const int WatcherBacklog = 8;

    readonly Database database;
    readonly Dictionary<string, List<Channel<Snapshot>>> watchers = [];

    internal DocumentStore(Database database) => this.database = database;

    public Snapshot Get(string path) => database.Query("SELECT version, writer, json FROM documents WHERE path = $1",
        row => new Snapshot(row.GetInt64(0), row[1] as string, row[2] as string), path).FirstOrDefault(Snapshot.NeverWritten);

    public long VersionOf(string path) => database.Number("SELECT version FROM documents WHERE path = $1", path);

    /// <summary>The first documents of a collection, oldest first.</summary>
    public List<string> List(string collection, int limit) => database.Query(
        "SELECT json FROM documents WHERE collection = $1 AND json IS NOT NULL ORDER BY rowid LIMIT $2",
        row => row.GetString(0), collection, limit);

    /// <summary>The bytes that an account's own documents take, but for its mail and one document that is about to be replaced.</summary>
    public long BytesOfAccount(string account, string replaced) => database.Number(
        """
        SELECT coalesce(sum(length(CAST(json AS BLOB))), 0) FROM documents
        WHERE (path = $1 OR (path > $1 || '/' AND path < $1 || '0')) AND path != $2 AND collection != $3
        """, account, replaced, $"{account}/{Mailbox.Collection}");

    /// <summary>Replaces a document, or with null deletes it, and returns its new version.</summary>
    public long Set(string path, string? json, string? writer = null) => database.Transact(() =>
    {
        // A deleted document leaves its row behind, so that its version never goes back.
        var version = VersionOf(DocumentPath.RequireDocument(path));
        if (json == null && version == 0)
            return version;
        var snapshot = new Snapshot(version + 1, writer, json);
        database.Execute(
            "INSERT INTO documents VALUES ($1, $2, $3, $4, $5) ON CONFLICT (path) DO UPDATE SET version = $3, writer = $4, json = $5",
            path, DocumentPath.CollectionOf(path), snapshot.Version, writer, json);
        database.AfterCommit(() => Announce(path, snapshot));
        return snapshot.Version;
    });

    /// <summary>Erases a document and its children without trace. '0' is the character after '/'.</summary>
    internal void Purge(string path) =>
        database.Execute("DELETE FROM documents WHERE path = $1 OR (path > $1 || '/' AND path < $1 || '0')", path);

    /// <summary>The present state and then each committed one, with no gap between, until <see cref="Unwatch"/>.</summary>
    internal Channel<Snapshot> Watch(string path) => database.Transact(() =>
    {
        var watcher = Channel.CreateBounded<Snapshot>(
            new BoundedChannelOptions(WatcherBacklog) { FullMode = BoundedChannelFullMode.DropOldest });
        watcher.Writer.TryWrite(Get(path));
        lock (watchers)
        {
            watchers.TryAdd(path, []);
            watchers[path].Add(watcher);
        }
        return watcher;
    });

    internal void Unwatch(string path, Channel<Snapshot> watcher)
    {
        lock (watchers)
        {
            if (watchers[path].Remove(watcher) && watchers[path].Count == 0)
                watchers.Remove(path);
        }
    }

    void Announce(string path, Snapshot snapshot)
    {
        lock (watchers)
            watchers.GetValueOrDefault(path)?.ForEach(watcher => watcher.Writer.TryWrite(snapshot));
    }
}
