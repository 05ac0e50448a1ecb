using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;

namespace TeaGarden.Tests;

/// <summary>The lone backend with its data on a small file system of its own, which fills up while it runs.</summary>
public sealed class FullDiskTests : IDisposable
{
    const string Size = "4m";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tea-garden-test-");
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    readonly string disk;
    readonly bool mounted;
    RunningProgram? server;

    public FullDiskTests()
    {
        disk = folder.CreateSubdirectory("disk").FullName;
        mounted = OperatingSystem.IsLinux() && Environment.UserName == "root" && Run("mount", "-t", "tmpfs", "-o", $"size={Size}", "tmpfs", disk);
        Assert.SkipUnless(mounted, "Needs to mount a small file system.");
    }

    [Fact]
    public async Task A_full_disk_refuses_writes_plainly_and_they_go_through_again_once_there_is_room()
    {
        server = new RunningProgram("TeaGarden.Backend", ["--data", Path.Combine(disk, "data"), "--urls", "http://127.0.0.1:0"]);
        var url = new Uri(server.WaitFor("Listening on").Split(' ')[^1]);
        var grant = JsonNode.Parse(await (await http.PostAsync(new Uri(url, "auth/guest"), new StringContent("{}"))).Content.ReadAsStringAsync());
        var (route, token) = (new Uri(url, $"documents/playerData/{grant?["user"]?["userId"]}"), $"{grant?["idToken"]}");
        var small = """{"gold":1}""";
        var large = $$"""{"gold":2,"filling":"{{new string('x', 900_000)}}"}""";
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Put, route, token, small)).Status);

        var filler = Fill(Path.Combine(disk, "filler"));
        for (var start = 0; start < 2; start++)
        {
            var (status, body) = await Send(HttpMethod.Put, route, token, large);
            Assert.Equal((HttpStatusCode.InternalServerError, true), (status, body.Contains("disk is full")));
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(new Uri(url, "health"))).StatusCode);
            Assert.Equal((HttpStatusCode.OK, small), await Send(HttpMethod.Get, route, token));
            // It also starts on a full disk, to serve what it has.
            server.Dispose();
            server = new RunningProgram("TeaGarden.Backend", ["--data", Path.Combine(disk, "data"), "--urls", url.AbsoluteUri]);
            server.WaitFor("Listening on");
        }

        File.Delete(filler);
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Put, route, token, large)).Status);
        Assert.Equal((HttpStatusCode.OK, large), await Send(HttpMethod.Get, route, token));
        Assert.DoesNotContain(server.Lines, line => line.Contains("Unhandled"));
    }

    public void Dispose()
    {
        server?.Dispose();
        http.Dispose();
        if (mounted)
            Run("umount", disk);
        folder.Delete(recursive: true);
    }

    /// <summary>Writes a file until the disk has no room left, not even for one more page.</summary>
    static string Fill(string path)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        foreach (var size in (int[])[64 * 1024, 4 * 1024, 1])
        {
            while (TryWrite(file, size))
                continue;
        }
        return path;
    }

    static bool TryWrite(FileStream file, int size)
    {
        try
        {
            file.Write(new byte[size]);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    async Task<(HttpStatusCode Status, string Body)> Send(HttpMethod method, Uri route, string token, string? body = null)
    {
        using var request = new HttpRequestMessage(method, route) { Content = body == null ? null : new StringContent(body) };
        request.Headers.TryAddWithoutValidation("Authorization", token);
        using var response = await http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    static bool Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true });
        process?.WaitForExit();
        return process?.ExitCode == 0;
    }
}
