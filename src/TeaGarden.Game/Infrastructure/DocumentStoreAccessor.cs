using System.Text.RegularExpressions;

namespace TeaGarden.Game;

/// <summary>The repositories' one gateway to the document database: turns records into documents and back, and logs each call.</summary>
public static partial class DocumentStoreAccessor
{
    /// <summary>
    /// The quotes belong to the value, so only a whole JSON string of this name matches, not a
    /// longer name that contains it.
    /// </summary>
    const string SecretProperty = "\"localStorageSavePrivateKey\"";
    const string MaskedRow = $$"""{"key":{{SecretProperty}},"value":"***"}""";
    /// <summary>
    /// One JSON string with its escapes. Braces or an escaped quote inside a text, as in "a}\"b",
    /// therefore do not end the object that FlatObject is matching.
    /// </summary>
    const string JsonText = """(?:"(?:[^"\\]|\\.)*")""";

    static DocumentClient Client => BackendConnection.Current.Documents;

    /// <summary>Writes the whole document, and yields the version that the server gave it.</summary>
    public static Task<long> Save(string collection, string document, object record)
    {
        Log.Info($"Try to write data. {Describe(collection, document)}");
        return Client.Set(new(collection, document), ToDocument(record));
    }

    /// <summary>
    /// Returns a plain Task, so callers of the child document overload do not get the version that
    /// the other Save yields.
    /// </summary>
    public static Task Save(string collection, string document, string childCollection, string childDocument, object record)
    {
        Log.Info($"Try to write data. {Describe(collection, document, childCollection, childDocument)}");
        return Client.Set(new(collection, document, childCollection, childDocument), ToDocument(record));
    }

    public static Task<T?> Find<T>(string collection, string document) where T : class
    {
        Log.Info($"Try to read data. {Describe(collection, document)}");
        return Read<T>(new(collection, document), Describe(collection, document));
    }

    /// <summary>As <see cref="Find{T}(string, string)"/>, with the version of what was read; 0 when it could not be told.</summary>
    public static async Task<(T? Record, long Version)> FindWithVersion<T>(string collection, string document) where T : class
    {
        Log.Info($"Try to read data. {Describe(collection, document)}");
        var (json, version) = await Client.GetWithVersion(new(collection, document));
        // A missing document becomes the JSON text "null", which parses to a null record, and the
        // version is passed on beside it.
        return (await ParseSoon<T>(json ?? "null", Describe(collection, document)), version);
    }

    public static Task<T?> Find<T>(string collection, string document, string childCollection, string childDocument) where T : class
    {
        Log.Info($"Try to read data. {Describe(collection, document, childCollection, childDocument)}");
        return Read<T>(new(collection, document, childCollection, childDocument), Describe(collection, document));
    }

    public static async Task<List<T>> FindOfChildCollection<T>(string collection, string document, string childCollection, int limit)
        where T : class
    {
        Log.Info($"Try to read data. {Describe(collection, document)}");
        try
        {
            // OfType drops the nulls that ToRecord gives for a document reading as "null", so the
            // list may be shorter than what the query returned. The await stands inside the try so
            // that a failed query is caught here.
            return [.. (await Client.Query(new(collection, document, childCollection), limit)).Select(ToRecord<T>).OfType<T>()];
        }
        catch (BackendException)
        {
            // Only a BackendException turns into an empty list, which a caller cannot tell from an
            // empty collection. Anything else, such as a document that does not parse, reaches the
            // caller.
            Log.Error("Failed to fetch documents!");
            return [];
        }
    }

    public static IDisposable Listen<T>(string collection, string document, Action<T> listener) where T : class =>
        Follow<T>(new(collection, document), Describe(collection, document), (record, _) => listener(record));

    /// <summary>As the other, telling each state's version on the server too.</summary>
    public static IDisposable Listen<T>(string collection, string document, Action<T, long> listener) where T : class =>
        Follow(new(collection, document), Describe(collection, document), listener);

    public static IDisposable Listen<T>(
        string collection, string document, string childCollection, string childDocument, Action<T> listener) where T : class =>
        Follow<T>(new(collection, document, childCollection, childDocument),
            Describe(collection, document, childCollection, childDocument), (record, _) => listener(record));

    /// <summary>
    /// Fetches the document itself and tests for null. Nothing is parsed, so a document that would
    /// not fit its record type still counts as existing.
    /// </summary>
    public static async Task<bool> Exist(string collection, string document)
    {
        Log.Info($"Try to check exist data. {Describe(collection, document)}");
        return await Client.Get(new(collection, document)) != null;
    }

    public static Task RemoveAtChildCollection(string collection, string document, string childCollection, string childDocument)
    {
        Log.Info($"Try to read data. {Describe(collection, document)}");
        return Client.Delete(new(collection, document, childCollection, childDocument));
    }

    /// <summary>
    /// Sends only the new element, as JSON, together with this run's token. The caller needs
    /// neither the rest of the array nor the document's version.
    /// </summary>
    public static Task AppendArrayElement(string collection, string document, string field, object? value)
    {
        Log.Info($"Try to update data. {Describe(collection, document)}, append element: {value}");
        return Client.Append(new(collection, document), field, JsonUtils.ToJson(value), ClientAdmissionToken.token);
    }

    /// <summary>
    /// Sends the amount to add, not the new total, so the caller need not know the current value.
    /// This run's token goes with it, as in AppendArrayElement.
    /// </summary>
    public static Task IncrementField(string collection, string document, string field, int count)
    {
        Log.Info($"Try to update data. {Describe(collection, document)}, count: {count}");
        return Client.Increment(new(collection, document), field, count, ClientAdmissionToken.token);
    }

    static async Task<T?> Read<T>(DocumentPath path, string description) where T : class =>
        await ParseSoon<T>(await Client.Get(path) ?? "null", description);

    // On a pool thread: the first reading of the player's document held the title's frame after the sign-in for 30 to 40 ms.
    static Task<T?> ParseSoon<T>(string json, string description) where T : class =>
        App.Current.MainThread.Offload(() => Parse<T>(json, description));

    static T? Parse<T>(string json, string description) where T : class
    {
        // Logged before the parse, so that the text of an unreadable document is already in the
        // log when the exception follows.
        Log.Info($"Read data done from {description}\n{MaskSecret(json)}");
        try
        {
            return ToRecord<T>(json);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            // Rethrown so that a caller can tell an unreadable document from a missing one, which
            // gives null without an exception.
            throw;
        }
    }

    static IDisposable Follow<T>(DocumentPath path, string description, Action<T, long> listener) where T : class
    {
        Log.Info($"Try to listen data. {description}");
        // What a delivery throws, or a state that cannot be read, is logged on the main thread, and later deliveries still come.
        return Client.Listen(path, ToRecord<T>, (T record, long version) =>
        {
            Log.Info($"Server send message data was changed: {description}");
            listener(record, version);
        });
    }

    static string ToDocument(object record) => JsonUtils.ToPlainJson(record);

    static T? ToRecord<T>(string json) where T : class => JsonUtils.FromJson<T>(json);

    static string Describe(string collection, string document) => $"collection: {collection}, document: {document}";

    static string Describe(string collection, string document, string childCollection, string childDocument) =>
        $"{Describe(collection, document)}, childCollection: {childCollection}, childDocument: {childDocument}";

    /// <summary>
    /// The plain search comes first, so that text without the key skips the regular expression.
    /// Otherwise each flat object holding the key's name is replaced whole by MaskedRow, and the
    /// others are put back unchanged. A row {"key":"localStorageSavePrivateKey","value":"abc"} is
    /// logged with "***" for "abc". Only the logged text changes, not the parsed one.
    /// </summary>
    static string MaskSecret(string json) => json.Contains(SecretProperty)
        ? FlatObject().Replace(json, row => row.Value.Contains(SecretProperty) ? MaskedRow : row.Value)
        : json;

    /// <summary>
    /// Matches an object with no object inside it. In {"rows":[{"key":"a"}]} the attempt at the
    /// outer brace stops at the inner one, and the search then finds {"key":"a"}. The atomic group
    /// keeps long documents from causing repeated backtracking.
    /// </summary>
    [GeneratedRegex($$"""\{(?>[^{}"]|{{JsonText}})*\}""")]
    private static partial Regex FlatObject();
}
