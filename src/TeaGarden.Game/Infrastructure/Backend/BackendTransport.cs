using System.Collections.Frozen;
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;

namespace TeaGarden.Game;

/// <summary>HTTP to the backend: every failure comes out as a <see cref="BackendException"/>. Used off the main thread.</summary>
sealed class BackendTransport : IDisposable
{
    static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(20);
    static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(5);

    // The server names its codes; a number, a list of names or another case is nothing that it says.
    static readonly FrozenDictionary<string, BackendError> Codes = Enum.GetValues<BackendError>()
        .Except([BackendError.Unknown, BackendError.Unreachable]).ToFrozenDictionary(error => error.ToString());

    // The backend closes a connection left idle for 20 s; letting ours go sooner keeps a request off one that is being closed.
    static readonly TimeSpan IdleConnectionLifetime = TimeSpan.FromSeconds(15);

    /// <summary>The header in which every answer tells the time on the backend's clock, in Unix epoch milliseconds.</summary>
    const string TimeHeader = "Server-Time";

    readonly CancellationTokenSource closing = new();
    readonly Action<DateTimeOffset> heardTime;

    /// <param name="heardTime">Called, on whichever thread, with the backend's time of each answer that tells it.</param>
    public BackendTransport(Uri baseUrl, HttpMessageHandler? handler, Action<DateTimeOffset> heardTime)
    {
        this.heardTime = heardTime;
        BaseUrl = RequireSafe(baseUrl);
        Closed = closing.Token;
        handler ??= new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseCookies = false,
            UseProxy = !baseUrl.IsLoopback,
            PooledConnectionIdleTimeout = IdleConnectionLifetime,
        };
        Http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        // The server tags each write with this, which is how a listener is spared its own device's writes.
        Http.DefaultRequestHeaders.Add("X-Client-Id", Guid.NewGuid().ToString("N"));
    }

    public Uri BaseUrl { get; }
    public HttpClient Http { get; }
    public CancellationToken Closed { get; }

    /// <summary>Tokens and passwords may travel unencrypted only within this machine.</summary>
    public static Uri RequireSafe(Uri url) =>
        url.IsAbsoluteUri && (url.Scheme == Uri.UriSchemeHttps || (url.Scheme == Uri.UriSchemeHttp && url.IsLoopback))
            ? url
            : throw new ArgumentException($"{url} is not an https address; plain http is for this machine only.");

    public static bool IsConnectionFailure(Exception exception) =>
        exception is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException;

    public string Address(string route) => $"{BaseUrl.AbsoluteUri.TrimEnd('/')}/{route}";

    public async Task<bool> Answers()
    {
        try
        {
            using var timeout = Deadline(ProbeTimeout);
            using var response = await Http.GetAsync(Address("health"), timeout.Token);
            HearTime(response);
            return response.IsSuccessStatusCode;
        }
        catch (Exception exception) when (IsConnectionFailure(exception))
        {
            return false;
        }
    }

    /// <summary>Makes a call and returns the body of its answer.</summary>
    public async Task<string> Call(HttpMethod method, string route, string? json = null, string? idToken = null)
    {
        using var response = await Send(method, route, json, idToken, HttpCompletionOption.ResponseContentRead);
        return await response.Content.ReadAsStringAsync();
    }

    public async Task<T> Post<T>(string route, object body, string? idToken = null) =>
        JsonSerializer.Deserialize<T>(await Call(HttpMethod.Post, route, ToJson(body), idToken), JsonSerializerOptions.Web)
        ?? throw new BackendException(BackendError.Unknown, "The server's answer is empty.");

    /// <summary>Opens an answer that does not end; the caller reads and disposes it.</summary>
    public Task<HttpResponseMessage> OpenStream(string route, string? idToken) =>
        Send(HttpMethod.Get, route, null, idToken, HttpCompletionOption.ResponseHeadersRead);

    public static string ToJson(object body) => JsonSerializer.Serialize(body, JsonSerializerOptions.Web);

    public void Dispose()
    {
        closing.Cancel();
        Http.Dispose();
    }

    async Task<HttpResponseMessage> Send(HttpMethod method, string route, string? json, string? idToken, HttpCompletionOption completion)
    {
        using var request = new HttpRequestMessage(method, Address(route));
        if (json != null)
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        if (idToken != null)
            request.Headers.TryAddWithoutValidation("Authorization", idToken);
        try
        {
            using var timeout = Deadline(CallTimeout);
            var response = await Http.SendAsync(request, completion, timeout.Token);
            HearTime(response);
            if (response.IsSuccessStatusCode)
                return response;
            using (response)
                throw Refusal(response.StatusCode, await response.Content.ReadAsStringAsync(timeout.Token));
        }
        catch (Exception exception) when (IsConnectionFailure(exception))
        {
            throw new BackendException(BackendError.Unreachable, "The server cannot be reached.", exception);
        }
    }

    // Real time, not the app's clock: a clock that is set forward must not cut a call short.
    CancellationTokenSource Deadline(TimeSpan timeout)
    {
        var source = CancellationTokenSource.CreateLinkedTokenSource(Closed);
        source.CancelAfter(timeout);
        return source;
    }

    void HearTime(HttpResponseMessage response)
    {
        if (response.Headers.TryGetValues(TimeHeader, out var values)
            && long.TryParse(values.FirstOrDefault(), NumberStyles.None, CultureInfo.InvariantCulture, out var epochMilliseconds)
            && epochMilliseconds <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds())
            heardTime(DateTimeOffset.FromUnixTimeMilliseconds(epochMilliseconds));
    }

    static BackendException Refusal(HttpStatusCode status, string body)
    {
        var fallback = $"The server answered with status {(int)status}.";
        try
        {
            var refusal = JsonSerializer.Deserialize<ErrorBody>(body, JsonSerializerOptions.Web);
            var error = refusal?.Code is { } code && Codes.TryGetValue(code, out var known) ? known : BackendError.Unknown;
            return new BackendException(error, refusal?.Error ?? fallback);
        }
        catch (JsonException exception)
        {
            return new BackendException(BackendError.Unknown, fallback, exception);
        }
    }

    sealed record ErrorBody(string? Error, string? Code);
}
