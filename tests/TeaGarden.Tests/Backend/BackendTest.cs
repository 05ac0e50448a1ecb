/*
 * Gives each test a backend, a fake clock and a scratch folder, since xUnit makes a new instance
 * of the class for every test. Devices are made through Device, which records them so that Dispose
 * can close them. Raw goes around the devices and talks HTTP directly.
 */
using Microsoft.Extensions.Time.Testing;

namespace TeaGarden.Tests;

/// <summary>A backend of the test's own, and devices to call it from.</summary>
public abstract class BackendTest : IDisposable
{
    protected const string Email = "moss@example.com";
    protected const string Password = "green tea";

    readonly Stack<BackendDevice> devices = [];
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("tea-garden-test-");

    /// <summary>
    /// Clock is set by its initializer, which runs before this body, so the backend can share it.
    /// </summary>
    protected BackendTest(bool overSockets = false) => Backend = new TestBackend(Clock, overSockets: overSockets);

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 3, 1, 0, 0, 0, TimeSpan.Zero));
    protected TestBackend Backend { get; }

    public void Dispose()
    {
        // Devices go first, the newest before the older, while the backend and their data folders
        // still exist.
        while (devices.TryPop(out var device))
            device.Dispose();
        Backend.Dispose();
        scratch.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected string NewFolder() => scratch.CreateSubdirectory(Guid.NewGuid().ToString("N")).FullName;

    /// <summary>
    /// Passing the folder of an earlier device starts a new one on the same data.
    /// </summary>
    protected BackendDevice Device(string? dataFolder = null, BackendConnection? connection = null)
    {
        devices.Push(new BackendDevice(connection ?? Backend.Connect(), dataFolder ?? NewFolder()));
        return devices.Peek();
    }

    protected BackendDevice Guest()
    {
        var device = Device();
        device.Await(() => device.Auth.SignInAnonymously());
        return device;
    }

    protected (BackendDevice First, BackendDevice Second) TwoDevicesOnOneAccount()
    {
        // The sign-up must finish first, as the second device signs in to the account it makes.
        var (first, second) = (Device(), Device());
        first.Await(() => first.Auth.SignUpWithEmail(Email, Password));
        second.Await(() => second.Auth.SignInWithEmail(Email, Password));
        return (first, second);
    }

    /// <summary>Sends a request that does not go through the game's client.</summary>
    protected Task<(int Status, string Body)> Raw(string method, string route, string? token, string? body = null) =>
        Raw(method, route, token, body == null ? null : new StringContent(body));

    /// <summary>The same with a body of any bytes.</summary>
    protected Task<(int Status, string Body)> Raw(string method, string route, string? token, byte[] body) =>
        Raw(method, route, token, new ByteArrayContent(body));

    /// <summary>
    /// Task.Run lets a test start many requests before waiting for them. The request disposes its
    /// content too.
    /// </summary>
    Task<(int Status, string Body)> Raw(string method, string route, string? token, HttpContent? content) => Task.Run(async () =>
    {
        using var client = Backend.CreateClient();
        using var request = new HttpRequestMessage(new HttpMethod(method), route);
        request.Content = content;
        // Added without validation so that the token goes out exactly as given, even when
        // malformed.
        if (token != null)
            request.Headers.TryAddWithoutValidation("Authorization", token);
        using var response = await client.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    });
}
