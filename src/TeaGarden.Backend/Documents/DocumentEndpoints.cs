/*
 * Serves documents by path: read, list, write, update, delete and follow as a stream of events.
 * Readable and Changeable validate the path and ask AccessRules before the store is touched. Put
 * and Patch read the body first and then, in one database transaction, check that the run still
 * holds the account, apply the quota and store, so nothing can change between check and write.
 * Stream takes a place among the listeners, Follow registers a watcher, and Events turns its
 * snapshots into server-sent events until the client leaves or the server stops.
 */
using System.Globalization;
using System.Net.ServerSentEvents;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading.Channels;

namespace TeaGarden.Backend;

/// <summary>The documents over HTTP, behind the access rules. A write answers with the new version, once that is committed.</summary>
sealed class DocumentEndpoints(
    Database database, DocumentStore documents, AccessRules rules, IdTokens tokens, Occupancy listeners, CancellationToken stopping)
{
    const int MaxDocumentBytes = 1024 * 1024;
    const int MaxAccountBytes = 1024 * 1024;
    const int MaxQueryLimit = 100;
    const int MaxClientIdLength = 64;
    /// <summary>
    /// Has to equal the name under which AccessRules looks for the holder, as Apply refuses updates
    /// to this field; otherwise an update could change the holder without a claim.
    /// </summary>
    const string AdmissionTokenField = "lastAdmissionToken";

    static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(15);

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/documents/{**path}", async context => await context.Json(documents.Get(await Readable(context)).Json ?? "null"));
        routes.MapGet("/versions/{**path}", async context => await context.Answer(documents.VersionOf(await Readable(context))));
        routes.MapGet("/collections/{**path}", Query);
        routes.MapGet("/changes/{**path}", Stream);
        routes.MapPut("/documents/{**path}", Put);
        routes.MapPatch("/documents/{**path}", Patch);
        routes.MapDelete("/documents/{**path}", Delete);
    }

    async Task Query(HttpContext context)
    {
        var collection = DocumentPath.RequireCollection(context.RouteValue("path"));
        AccessRules.Demand(Access.Read, collection, await tokens.Identify(context));
        // A missing limit fails to parse and is refused as well, while one that is too high is
        // cut: 500 gives at most 100 documents.
        if (!int.TryParse(context.Request.Query["limit"], CultureInfo.InvariantCulture, out var limit) || limit < 1)
            throw Refusal.Invalid("\"limit\" must be 1 or more.");
        await context.Json($"[{string.Join(',', documents.List(collection, Math.Min(limit, MaxQueryLimit)))}]");
    }

    async Task Put(HttpContext context)
    {
        var (path, userId) = await Changeable(context, Access.Write);
        var json = await context.ReadDocument(MaxDocumentBytes);
        // A whole write names its run within the new document itself.
        var admissionToken = AccessRules.AdmissionTokenOf(json);
        await context.Answer(database.Transact(() =>
        {
            rules.DemandStillAdmitted(path, userId, PlayerWrite.Whole(admissionToken));
            return Store(path, json, context);
        }));
    }

    async Task Patch(HttpContext context)
    {
        var (path, userId) = await Changeable(context, Access.Write);
        var change = await context.ReadObject();
        // An update names its run beside the change, not within the document.
        var write = new PlayerWrite(change["admissionToken"].Text(), change.RequiredText("field"));
        await context.Answer(database.Transact(() =>
        {
            // Read inside the transaction, so that two increments arriving together build on one
            // another instead of both starting from the same value.
            var stored = documents.Get(path).Json ?? throw new Refusal(RefusalCode.NotFound, "There is no document to update.");
            var updated = Apply(change, stored);
            rules.DemandStillAdmitted(path, userId, write);
            return Store(path, updated, context);
        }));
    }

    async Task Delete(HttpContext context)
    {
        var (path, _) = await Changeable(context, Access.Delete);
        await context.Answer(documents.Set(path, null, ClientId(context)));
    }

    // Only players write, each beneath their own document, so what is written there is bounded by account; the mail is not theirs.
    long Store(string path, string json, HttpContext context)
    {
        // The first two segments name the player's document: "a/b/c/d" counts toward "a/b". A
        // total of exactly 1,048,576 bytes still fits.
        var account = string.Join('/', path.Split('/')[..2]);
        if (documents.BytesOfAccount(account, path) + Encoding.UTF8.GetByteCount(json) > MaxAccountBytes)
            throw new Refusal(RefusalCode.TooLarge, $"An account may store {MaxAccountBytes / 1024} KB, and this one is full.");
        return documents.Set(path, json, ClientId(context));
    }

    // A field keeps its kind: a count stays a number and a list a list, so that no update can turn a token into something else.
    static string Apply(JsonObject change, string stored)
    {
        var document = Requests.ParseObject(stored);
        var field = change.RequiredText("field");
        if (field == "")
            throw Refusal.Invalid("\"field\" is empty.");
        if (field == AdmissionTokenField)
            throw Refusal.Invalid($"\"{field}\" is only ever replaced with the whole document.");
        if (change.ContainsKey("append") && change.ContainsKey("increment"))
            throw Refusal.Invalid("An update either appends or increments, not both.");
        var present = document[field];
        // TryGetPropertyValue tells an explicit null, which is appended, from no "append" at all.
        if (change.TryGetPropertyValue("append", out var element))
        {
            if (present is not (null or JsonArray))
                throw Refusal.Invalid($"\"{field}\" is not a list.");
            var items = present.Items();
            // An element already in the list is not added again, so repeating a request leaves the
            // list as it was. The clone is needed because a node can have only one parent and this
            // one belongs to the change.
            if (!items.Any(item => JsonNode.DeepEquals(item, element)))
                items.Add(element?.DeepClone());
            // Matters where the field was absent or null, since the list is then a new one.
            document[field] = items;
        }
        else
        {
            var amount = change["increment"].Integer() ?? throw Refusal.Invalid("\"append\" or \"increment\" is missing.");
            // Whole numbers are tried before fractions to keep them exact: 5 plus 3 gives 8
            // through Sum, 1.5 plus 2 gives 3.5 as a double. An absent field starts at the amount.
            document[field] = present switch
            {
                null => JsonValue.Create(amount),
                _ when present.Integer() is { } whole => JsonValue.Create(Sum(whole, amount, field)),
                JsonValue value when value.TryGetValue<double>(out var real) => JsonValue.Create(real + amount),
                _ => throw Refusal.Invalid($"\"{field}\" is not a number."),
            };
        }
        var json = Text(document);
        // Measured after the change, as even a small update can push a large document past the
        // limit. Store then applies the account's limit as well.
        return Encoding.UTF8.GetByteCount(json) <= MaxDocumentBytes
            ? json
            : throw new Refusal(RefusalCode.TooLarge, "The document is full.");
    }

    // An element as deeply nested as a body may be lies deeper still inside the document, deeper than a whole document may be.
    static string Text(JsonObject document)
    {
        try
        {
            return document.ToText();
        }
        catch (InvalidOperationException)
        {
            throw Refusal.Invalid("The update would nest the document deeper than a document may be.");
        }
    }

    /// <summary>
    /// Int128 holds any sum of two longs, so the range can be tested afterwards:
    /// 9223372036854775807 plus 1 is refused instead of wrapping to a negative number.
    /// </summary>
    static long Sum(long whole, long amount, string field) => (Int128)whole + amount is var sum && sum >= long.MinValue && sum <= long.MaxValue
        ? (long)sum
        : throw Refusal.Invalid($"\"{field}\" would pass the range of a 64-bit integer.");

    // Anyone may follow what anyone may read, so the listeners are bounded, from each address too. One turned away is told before its
    // token is looked at, and its connection is closed, so that what is refused holds nothing.
    async Task Stream(HttpContext context)
    {
        var address = Occupancy.KeyOf(context.Connection.RemoteIpAddress);
        if (!listeners.TryTake(address))
        {
            context.Response.Headers.Connection = "close";
            throw new Refusal(RefusalCode.TooManyRequests, "Too many documents are followed at once. Please try again in a little while.");
        }
        // Entered only once a place is taken, so each place is released once, however the stream
        // ends: a refusal in Follow, a client that leaves or a server that stops.
        try
        {
            await Follow(context);
        }
        finally
        {
            listeners.Release(address);
        }
    }

    async Task Follow(HttpContext context)
    {
        var path = await Readable(context);
        // Without the server's own token, an open stream could hold up the shutdown.
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, stopping);
        var watcher = documents.Watch(path);
        try
        {
            await TypedResults.ServerSentEvents(Events(watcher, ClientId(context), ended.Token)).ExecuteAsync(context);
        }
        finally
        {
            documents.Unwatch(path, watcher);
        }
    }

    static async IAsyncEnumerable<SseItem<string>> Events(
        ChannelReader<Snapshot> snapshots, string? clientId, [EnumeratorCancellation] CancellationToken ended)
    {
        while (!ended.IsCancellationRequested)
        {
            // Made anew in each round, because a source that was cancelled cannot be used again.
            using var quiet = CancellationTokenSource.CreateLinkedTokenSource(ended);
            quiet.CancelAfter(PingInterval);
            // Running into the ping interval is expected, so the cancellation is not thrown;
            // whether TryRead then finds a snapshot decides what is sent. SuppressThrowing is
            // accepted only for a plain Task, hence the cast.
            await ((Task)snapshots.WaitToReadAsync(quiet.Token).AsTask()).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            yield return snapshots.TryRead(out var snapshot) ? Event(snapshot, clientId) : new("null", "ping");
        }
    }

    // The writer hears only the version of its own write: it has the document already.
    static SseItem<string> Event(Snapshot snapshot, string? clientId)
    {
        // The order matters: a deletion is "missing" even to its writer. Requiring a writer keeps
        // a snapshot without one from counting as "own" for a client without an id, as null would
        // equal null.
        var (type, data) = snapshot switch
        {
            { Json: null } => ("missing", "null"),
            { Writer: not null } when snapshot.Writer == clientId => ("own", "null"),
            _ => ("changed", snapshot.Json),
        };
        return new(data, type) { EventId = snapshot.Version.ToString(CultureInfo.InvariantCulture) };
    }

    /// <summary>
    /// An unidentified caller goes on with a null user, whom the rules grant only the "value" and
    /// "boards" paths.
    /// </summary>
    async Task<string> Readable(HttpContext context)
    {
        var path = DocumentPath.RequireDocument(context.RouteValue("path"));
        AccessRules.Demand(Access.Read, path, await tokens.Identify(context));
        return path;
    }

    async Task<(string Path, string UserId)> Changeable(HttpContext context, Access access)
    {
        var path = DocumentPath.RequireDocument(context.RouteValue("path"));
        var userId = await tokens.Identify(context) ?? throw Refusal.Denied();
        AccessRules.Demand(access, path, userId);
        return (path, userId);
    }

    /// <summary>
    /// An id longer than 64 characters counts as none, and its sender then gets its own write back
    /// as "changed".
    /// </summary>
    static string? ClientId(HttpContext context) =>
        context.Request.Headers["X-Client-Id"].ToString() is { Length: > 0 and <= MaxClientIdLength } id ? id : null;
}
