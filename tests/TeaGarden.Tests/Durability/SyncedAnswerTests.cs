/*
 * Attaches strace to a running backend, sends it four changes over HTTP, and reads from the trace
 * whether each answer left after its change was synced. Trace must have seen a first answer before
 * the changes are sent, and StopTracing must have ended strace before the file is read.
 * AnswersAfterWrites then walks the lines in order, pairing calls that were interrupted in the
 * output, and compares positions of writes, syncs and answers to the write-ahead log.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace TeaGarden.Tests;

/// <summary>
/// What the lone backend acknowledges must outlive a power cut, so no answer may leave before the log holding its change is synced.
/// A trace of the real process's system calls shows the order.
/// </summary>
public sealed partial class SyncedAnswerTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tea-garden-test-");
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    readonly RunningProgram server;
    readonly Uri url;
    readonly string trace;
    Process? tracer;

    public SyncedAnswerTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && File.Exists("/usr/bin/strace"), "Needs strace.");
        trace = Path.Combine(folder.FullName, "trace.txt");
        server = new RunningProgram("TeaGarden.Backend", ["--data", Path.Combine(folder.FullName, "data"), "--urls", "http://127.0.0.1:0"]);
        url = new Uri(server.WaitFor("Listening on").Split(' ')[^1]);
    }

    [Fact]
    public async Task Every_write_is_on_the_disk_before_it_is_answered()
    {
        // This sign-up comes before the trace and so isn't counted; it supplies the account for
        // the requests below.
        var grant = await Post("auth/guest", "{}");
        var (route, token) = ($"documents/playerData/{grant["user"]?["userId"]}", $"{grant["idToken"]}");
        await Trace();

        await Post("auth/guest", "{}");
        await Send(HttpMethod.Put, route, token, """{"gold":5}""");
        await Send(HttpMethod.Patch, route, token, """{"field":"gold","increment":2}""");
        await Send(HttpMethod.Post, "auth/sign-out", null, $$"""{"refreshToken":"{{grant["refreshToken"]}}"}""");
        StopTracing();

        var answers = AnswersAfterWrites(File.ReadAllLines(trace));
        // Sign-up, put, patch and sign-out each change something, which makes four. A lower count
        // would mean that a change was answered without a write to the log being seen.
        Assert.Equal(4, answers.Count);
        Assert.All(answers, answer => Assert.True(answer.Synced, $"answered before the log was synced: {answer.Line}"));
    }

    public void Dispose()
    {
        StopTracing();
        server.Dispose();
        http.Dispose();
        folder.Delete(recursive: true);
    }

    async Task Trace()
    {
        // -f follows the server's threads, and -y prints the path behind each descriptor, which
        // the pattern in Call needs. -s 32 cuts data short but leaves room for the start of a
        // status line.
        tracer = Process.Start("strace",
            ["-f", "-p", $"{server.Id}", "-y", "-qq", "-s", "32", "-e", "trace=fsync,fdatasync,pwrite64,write,sendto,sendmsg", "-o", trace]);
        // Attaching takes a moment, and writes made before it would go unseen. Health requests are
        // sent until one of their answers shows in the trace, at most 100 times.
        for (var probe = 0; !(File.Exists(trace) && File.ReadAllText(trace).Contains("HTTP/1.1 200")); probe++)
        {
            Assert.True(probe < 100, "The trace never began.");
            await http.GetAsync(new Uri(url, "health"));
            await Task.Delay(50);
        }
    }

    void StopTracing()
    {
        // Does nothing if tracing never began or has ended, so Dispose can call it again after the
        // test did.
        if (tracer is not { HasExited: false })
            return;
        // On an interrupt strace detaches and leaves the server running; waiting for its end makes
        // the trace complete.
        Process.Start("kill", ["-INT", $"{tracer.Id}"]).WaitForExit();
        tracer.WaitForExit();
    }

    /// <summary>Each answer that followed a write to the log, and whether a sync of the log begun after that write had ended.</summary>
    static List<(string Line, bool Synced)> AnswersAfterWrites(string[] lines)
    {
        var answers = new List<(string, bool)>();
        // Keyed by thread, since a thread can be inside only one system call at a time.
        var pending = new Dictionary<string, (string Name, string File, int Start)>();
        var (lastWrite, syncedUpTo) = (-1, -1);
        for (var index = 0; index < lines.Length; index++)
        {
            var call = Call().Match(lines[index]);
            if (!call.Success)
                continue;
            var pid = call.Groups["pid"].Value;
            (string Name, string File, int Start) started;
            if (call.Groups["resumed"].Success)
            {
                // A resumed line names no file, so that comes from the call's first half. Without
                // a first half in the trace the line is skipped.
                if (!pending.Remove(pid, out started))
                    continue;
            }
            else
            {
                started = (call.Groups["name"].Value, call.Groups["file"].Value, index);
                // Judged where the send begins, because its bytes may leave before the call
                // returns.
                if (started.Name.StartsWith("send", StringComparison.Ordinal) && lines[index].Contains("HTTP/1.1 "))
                    Answer(lines[index]);
                if (lines[index].EndsWith("<unfinished ...>", StringComparison.Ordinal))
                {
                    pending[pid] = started;
                    continue;
                }
            }
            if (!started.File.EndsWith("backend.db-wal", StringComparison.Ordinal))
                continue;
            // A write counts from the line where it ended, a sync from where it began, which is
            // the stricter reading of both. A sync that didn't return 0 is ignored.
            if (started.Name is "pwrite64" or "write")
                lastWrite = index;
            else if (started.Name.Contains("sync", StringComparison.Ordinal) && lines[index].EndsWith("= 0", StringComparison.Ordinal))
                syncedUpTo = Math.Max(syncedUpTo, started.Start);
        }
        return answers;

        void Answer(string line)
        {
            if (lastWrite >= 0)
                answers.Add((line, syncedUpTo > lastWrite));
            // The write is now accounted for, so later answers such as those to health requests
            // aren't listed until the log is written again.
            lastWrite = -1;
        }
    }

    async Task<JsonObject> Post(string route, string body) => JsonNode.Parse(await Send(HttpMethod.Post, route, null, body))?.AsObject() ?? [];

    async Task<string> Send(HttpMethod method, string route, string? token, string body)
    {
        using var request = new HttpRequestMessage(method, new Uri(url, route)) { Content = new StringContent(body) };
        if (token != null)
            request.Headers.TryAddWithoutValidation("Authorization", token);
        using var response = await http.SendAsync(request);
        Assert.True(response.IsSuccessStatusCode, $"{method} {route}: {response.StatusCode}");
        return await response.Content.ReadAsStringAsync();
    }

    /// <summary>
    /// Matches a call whose first argument is a descriptor with its path, or the second half of an
    /// interrupted call, which has no file group. Other lines don't match and are passed over.
    /// </summary>
    [GeneratedRegex(@"^(?<pid>\d+) +(?:<\.\.\. (?<resumed>\w+) resumed>|(?<name>\w+)\(\d+<(?<file>[^>]*)>)")]
    private static partial Regex Call();
}
