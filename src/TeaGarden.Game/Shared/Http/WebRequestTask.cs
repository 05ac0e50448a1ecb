/*
 * Carries one HTTP call from a factory method to a WebResponse. The constructor builds the
 * message, Header may add to it, and Send starts a routine on the worker, which offloads Exchange,
 * waits for it and completes the task. Send is for one use per object, because Exchange disposes
 * the message and the completion can be set only once.
 */
using Form = System.Collections.Generic.IEnumerable<(string Name, string Value)>;

namespace TeaGarden.Game;

/// <summary>One call of the HTTP API. Its task never fails: whatever happens arrives as a <see cref="WebResponse"/>.</summary>
public sealed class WebRequestTask
{
    readonly TaskCompletionSource<WebResponse> completion = new();
    readonly Component worker;
    /// <summary>
    /// Null when the constructor could not build the message. Header then does nothing, and
    /// Exchange answers with a ConnectionError.
    /// </summary>
    readonly HttpRequestMessage? request;

    WebRequestTask(Component worker, HttpMethod method, string url, Form? form = null)
    {
        this.worker = worker;
        try
        {
            // A malformed address, such as one without a scheme, makes the Uri constructor throw.
            // The catch below logs it, so the caller still gets an object whose Send gives an
            // answer.
            request = new HttpRequestMessage(method, BackendTransport.RequireSafe(new Uri(url)));
            if (form != null)
                request.Content = new FormUrlEncodedContent(form.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        }
        catch (Exception exception) when (exception is UriFormatException or ArgumentException)
        {
            Log.Error(exception.Message);
        }
    }

    public static WebRequestTask Get(Component worker, string url) => new(worker, HttpMethod.Get, url);

    public static WebRequestTask Post(Component worker, string url, Form form) => new(worker, HttpMethod.Post, url, form);

    public static WebRequestTask Put(Component worker, string url, Form form) => new(worker, HttpMethod.Put, url, form);

    public static WebRequestTask Delete(Component worker, string url) => new(worker, HttpMethod.Delete, url);

    public WebRequestTask Header(string key, string value)
    {
        request?.Headers.TryAddWithoutValidation(key, value);
        return this;
    }

    /// <summary>The task is left unfinished if the worker goes away first: nobody would be there to show the answer.</summary>
    public Task<WebResponse> Send()
    {
        worker.StartRoutine(Run());
        return completion.Task;
    }

    IEnumerable<Wait> Run()
    {
        var http = BackendConnection.Current.Transport.Http;
        var exchange = App.Current.MainThread.Offload(() => Exchange(http));
        yield return Wait.For(exchange);
        // Does not block, since the wait is over.
        var response = exchange.Result;
        completion.SetResult(response);
        Log.Info(
            $"api responsed\nresult: {response.resultAsString}\ncode: {response.code}\nbody: {response.body}\nerror: {response.error}");
    }

    async Task<WebResponse> Exchange(HttpClient http)
    {
        if (request == null)
            return new WebResponse { result = WebRequestResult.ConnectionError, error = "The request could not be made." };
        var response = new WebResponse();
        try
        {
            // Returns as soon as the headers are in, so the status code is stored before the body
            // is read. The catch below relies on that order.
            using var answer = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            response.code = (long)answer.StatusCode;
            response.body = request.Method == HttpMethod.Delete ? "" : await answer.Content.ReadAsStringAsync();
            response.result = answer.IsSuccessStatusCode ? WebRequestResult.Success : WebRequestResult.ProtocolError;
            response.error = answer.IsSuccessStatusCode ? null : $"HTTP {response.code} {answer.ReasonPhrase}";
        }
        catch (Exception exception)
        {
            // A code of 0 means that no status arrived, hence ConnectionError. If 200 was stored
            // and reading the body then failed, the result is DataProcessingError and the code
            // stays 200.
            response.result = response.code == 0 ? WebRequestResult.ConnectionError : WebRequestResult.DataProcessingError;
            response.error = exception.Message;
        }
        finally
        {
            request.Dispose();
        }
        return response;
    }
}
