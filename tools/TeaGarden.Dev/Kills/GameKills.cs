using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging.Abstractions;

namespace TeaGarden.Dev;

/// <summary>Several games at once, each on its own data folder, killed at a moment chosen at random and started again.</summary>
sealed class GameKills(string root, int games)
{
    const double MostSecondsLost = 2;
    const int ProgressEvery = 50;
    const float LongestStartUpSeconds = 5;
    const float LongestWaitAfterTheMoment = 1.5f;
    // A little longer than the store takes from the payment to its confirmation, so that most kills come before it and some after.
    const float LongestWaitAfterThePayment = 1;
    const int LookForAnEndMilliseconds = 250;
    const int LastWordsKept = 6;
    // The runtime's own words as it writes a dump; the file is named in the fault in their place.
    const string DumpWordsPrefix = "[createdump]";
    const string HeapDump = "2";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    // A game that crashes leaves a dump of its heap here, kept after the run: its threads' stacks show where it fell.
    readonly string dumps = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "tea-garden-kill-dumps")).FullName;
    readonly ConcurrentBag<string> faults = [];
    readonly ConcurrentBag<double> losses = [];
    readonly ConcurrentBag<double> lossesByTheWall = [];
    readonly ConcurrentDictionary<string, int> killsAt = [];
    readonly ConcurrentDictionary<string, int> ports = [];
    readonly ConcurrentDictionary<string, float> startUpSeconds = [];
    readonly ConcurrentBag<double> confirmations = [];
    int kills, restarts, endedByThemselves, audits, restartsFindingPayments, paymentsWaiting, paymentsUngranted, paymentsRecovered;

    /// <summary>Returns the number of faults found.</summary>
    public int Run(int total, CancellationToken stopping)
    {
        var folders = Enumerable.Range(0, games).Select(index => Directory.CreateDirectory(Path.Combine(root, $"game{index}")).FullName)
            .ToList();
        Parallel.ForEach(folders, new ParallelOptions { MaxDegreeOfParallelism = games }, folder =>
        {
            Restart(folder, null, new Random(), KillTarget.SetUp);
            KillOver(folder, total, stopping);
            Restart(folder, null, new Random());
        });
        var paid = folders.Sum(folder => File.Exists(Path.Combine(folder, KillTarget.PaidJournal))
            ? File.ReadAllLines(Path.Combine(folder, KillTarget.PaidJournal)).Distinct().Count(line => line != "")
            : 0);
        var moments = string.Join(", ", KillTarget.MomentNames.Select(name => $"{killsAt.GetValueOrDefault(name)} {name}"));
        Console.WriteLine($"game: {kills} kills ({moments}) of {games} games at once, {restarts} restarts, "
            + $"{endedByThemselves} ended by themselves, {paid} purchases paid, "
            + $"{restartsFindingPayments} restarts found {paymentsWaiting} payments waiting at the store "
            + $"({paymentsUngranted} not yet granted), {paymentsRecovered} recovered, "
            + $"payment to confirmation mean {(confirmations.IsEmpty ? "-" : confirmations.Average().ToString("F2", CultureInfo.InvariantCulture))} s, "
            + $"{audits} audits passed, "
            + $"most play lost by one kill {(losses.IsEmpty ? 0 : losses.Max()):F2} s, mean {(losses.IsEmpty ? 0 : losses.Average()):F2} s "
            + $"(by the clock on the wall, with the time the machine held the game back: most {lossesByTheWall.DefaultIfEmpty().Max():F2} s, "
            + $"mean {lossesByTheWall.DefaultIfEmpty().Average():F2} s), "
            + $"{faults.Count} faults");
        return faults.Count;
    }

    void KillOver(string folder, int total, CancellationToken stopping)
    {
        var random = new Random();
        while (!stopping.IsCancellationRequested)
        {
            var kill = Interlocked.Increment(ref kills);
            if (kill > total)
            {
                Interlocked.Decrement(ref kills);
                return;
            }
            if (!Restart(folder, random.Pick(KillTarget.MomentNames), random))
                Interlocked.Decrement(ref kills);
            if (kill % ProgressEvery == 0)
                Console.WriteLine($"game: {kill} kills so far, {faults.Count} faults, most play lost {losses.DefaultIfEmpty().Max():F2} s");
        }
    }

    // Starts the game; with a moment, kills it there; else waits for its audit and ends it. False when it ended by itself first.
    bool Restart(string folder, string? moment, Random random, string? setUp = null)
    {
        var seed = random.Next();
        if (setUp == null)
            Interlocked.Increment(ref restarts);
        var lines = new BlockingCollection<string>();
        using var process = Start(folder, setUp ?? moment ?? "play", seed, lines);
        var started = Stopwatch.StartNew();
        var target = moment == "start-up" ? null : KillTarget.MomentPrefix + (moment ?? "play");
        string? line;
        var auditSeen = false;
        var states = new List<(string State, long Seen)>();
        var holds = new List<(long Held, long From, long To)>();
        var lastWords = new Queue<string>();
        // Anywhere from the start to the audit, which is as long as the last start took to reach it; the game talks all the while.
        var startUp = TimeSpan.FromSeconds(random.Range(0, startUpSeconds.GetValueOrDefault(folder, LongestStartUpSeconds)));
        while ((line = Next(process, lines, moment == "start-up" ? startUp - started.Elapsed : Patience)) != null)
        {
            var isAudit = Notice(folder, seed, line, states, holds);
            if (isAudit && !auditSeen && setUp == null)
                startUpSeconds[folder] = (float)started.Elapsed.TotalSeconds;
            auditSeen |= isAudit;
            Remember(lastWords, line);
            if (line.StartsWith(KillTarget.FaultPrefix, StringComparison.Ordinal) || line == target && auditSeen)
                break;
        }
        if (process.HasExited)
        {
            var dump = Directory.GetFiles(dumps, $"game.{process.Id}.*").FirstOrDefault();
            Fault($"{Path.GetFileName(folder)} seed {seed}: the game ended by itself with {process.ExitCode} on its way to {moment ?? "play"}, "
                + $"{started.Elapsed.TotalSeconds:F0} s after its start{(dump == null ? "" : $", leaving {dump}")}; "
                + $"its last words: {string.Join(" | ", lastWords)}");
            Interlocked.Increment(ref endedByThemselves);
            return false;
        }
        if (line == null && moment != "start-up")
            Fault($"{Path.GetFileName(folder)} seed {seed}: {moment} not reached in {started.Elapsed.TotalSeconds:F0} s");
        if (moment != null && moment != "start-up")
            Thread.Sleep(TimeSpan.FromSeconds(random.Range(0, moment switch
            {
                "play" => 4,
                "purchase" => LongestWaitAfterThePayment,
                _ => LongestWaitAfterTheMoment,
            })));
        if (process.HasExited)
            Fault($"{Path.GetFileName(folder)} seed {seed}: the game ended by itself with {process.ExitCode} after {moment ?? "play"}");
        process.Kill();
        // Taken once the signal is sent, so that a harness kept waiting by a busy machine cannot make the loss look smaller.
        var killedAt = DateTimeOffset.UtcNow;
        process.WaitForExit();
        while (lines.TryTake(out var rest))
            Notice(folder, seed, rest, states, holds);
        if (moment == null)
            return true;
        killsAt.AddOrUpdate(moment, 1, (_, count) => count + 1);
        if (!auditSeen)
            return true;
        var end = killedAt.ToUnixTimeMilliseconds();
        var since = LostSince(Saved(folder), states) ?? end;
        var byTheWall = (end - since) / 1000.0;
        // Only the holds wholly within the loss, so that the game is never let off more than it stood still.
        var held = holds.Where(hold => hold.From >= since && hold.To <= end).Sum(hold => hold.Held) / 1000.0;
        var lost = byTheWall - held;
        losses.Add(lost);
        lossesByTheWall.Add(byTheWall);
        if (lost > MostSecondsLost)
            Fault($"{Path.GetFileName(folder)} seed {seed}: {lost:F2} s of play lost by a kill at {moment} "
                + $"({byTheWall:F2} s by the wall, of which the machine held the game back {held:F2} s)");
        return true;
    }

    // The next line of the game's, unless it ends or a whole patience passes without one.
    static string? Next(Process process, BlockingCollection<string> lines, TimeSpan patience)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < patience;)
        {
            if (lines.TryTake(out var line, TimeSpan.FromMilliseconds(Math.Clamp((patience - waited.Elapsed).TotalMilliseconds, 0, LookForAnEndMilliseconds))))
                return line;
            if (!process.HasExited)
                continue;
            // Let the last of its output arrive.
            process.WaitForExit();
            return lines.TryTake(out line) ? line : null;
        }
        return null;
    }

    // What it said last, but for the state and the holds, which it tells all the time, and the runtime's words on a crash.
    static void Remember(Queue<string> lastWords, string line)
    {
        if (line.StartsWith(KillTarget.StatePrefix, StringComparison.Ordinal) || line.StartsWith(KillTarget.HeldBackPrefix, StringComparison.Ordinal)
            || line.StartsWith(DumpWordsPrefix, StringComparison.Ordinal))
            return;
        lastWords.Enqueue(line);
        if (lastWords.Count > LastWordsKept)
            lastWords.Dequeue();
    }

    // Each is told as it is found, so that a long run shows its faults while it goes on.
    void Fault(string fault)
    {
        faults.Add(fault);
        Console.WriteLine($"game fault: {fault}");
    }

    // The play lost runs from the first change that the saved copy lacks to the kill; with no change missing, there is none.
    static long? LostSince(PlayerDataStore saved, List<(string State, long Seen)> states)
    {
        var savedAt = saved.lastSavedTimestamp;
        var savedState = KillTarget.StateOf(saved);
        var savedAs = states.FindLastIndex(state => state.State == savedState);
        if (savedAs < 0)
            return savedAt;
        return savedAs == states.Count - 1 ? null : states[savedAs + 1].Seen;
    }

    // True for the audit's line. Complaints in the game's log are faults unless they are fair.
    bool Notice(string folder, int seed, string line, List<(string State, long Seen)> states, List<(long Held, long From, long To)> holds)
    {
        var where = $"{Path.GetFileName(folder)} seed {seed}";
        if (line.StartsWith(KillTarget.StatePrefix, StringComparison.Ordinal) && line.Split(' ') is [_, var state, var seen])
        {
            states.Add((state, long.Parse(seen, CultureInfo.InvariantCulture)));
            return false;
        }
        if (line.StartsWith(KillTarget.HeldBackPrefix, StringComparison.Ordinal)
            && line[KillTarget.HeldBackPrefix.Length..].Split(' ') is [var held, var from, var to])
        {
            holds.Add((Number(held), Number(from), Number(to)));
            return false;
        }
        if (line.StartsWith(KillTarget.ConfirmedPrefix, StringComparison.Ordinal))
            confirmations.Add(double.Parse(line[KillTarget.ConfirmedPrefix.Length..], CultureInfo.InvariantCulture));
        if (line.StartsWith(KillTarget.FaultPrefix, StringComparison.Ordinal))
            Fault($"{where}: {line}");
        else if ((line.StartsWith("warning:") || line.StartsWith("error:")) && !Monkey.FairComplaints.Any(line.Contains))
            Fault($"{where}: {line}");
        if (!line.StartsWith(KillTarget.AuditPrefix, StringComparison.Ordinal))
            return false;
        Interlocked.Increment(ref audits);
        CountPayments(line);
        return true;
    }

    static long Number(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    // What the restarted game found of the payments that the kill cut off, and what it made of them.
    void CountPayments(string audit)
    {
        var found = Regex.Match(audit,
            $@"(\d+) {KillTarget.WaitingAtTheStore}, (\d+) {KillTarget.NotYetGranted}, (\d+) {KillTarget.Recovered}");
        if (!found.Success)
            throw new InvalidDataException($"An audit that does not count its payments: {audit}");
        var (waiting, ungranted, recovered) = (Count(1), Count(2), Count(3));
        if (waiting > 0)
            Interlocked.Increment(ref restartsFindingPayments);
        Interlocked.Add(ref paymentsWaiting, waiting);
        Interlocked.Add(ref paymentsUngranted, ungranted);
        Interlocked.Add(ref paymentsRecovered, recovered);

        int Count(int group) => int.Parse(found.Groups[group].Value, CultureInfo.InvariantCulture);
    }

    Process Start(string folder, string moment, int seed, BlockingCollection<string> lines)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DOTNET_DbgEnableMiniDump"] = "1";
        start.Environment["DOTNET_DbgMiniDumpType"] = HeapDump;
        start.Environment["DOTNET_DbgMiniDumpName"] = Path.Combine(dumps, "game.%p.%t.dmp");
        var port = ports.GetOrAdd(folder, _ => FreePort());
        foreach (var argument in new[] { typeof(GameKills).Assembly.Location, "kills", "--play", folder, $"{port}", moment, $"{seed}" })
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.OutputDataReceived += (_, line) => Add(lines, line.Data);
        process.ErrorDataReceived += (_, line) => Add(lines, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    // Each game keeps its port, since a device's sign-in belongs to the address of its backend.
    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    static void Add(BlockingCollection<string> lines, string? line)
    {
        if (line != null && !lines.IsAddingCompleted)
            lines.Add(line);
    }

    // Read from a copy, so that recovering a half-written file is left to the game's next start.
    static PlayerDataStore Saved(string folder)
    {
        var copy = Directory.CreateDirectory(Path.Combine(folder, "..", Path.GetRandomFileName())).FullName;
        try
        {
            foreach (var file in Directory.GetFiles(folder, "device.db*"))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            using var store = new SqliteDeviceStore(Path.Combine(copy, "device.db"), NullLogger.Instance, TimeProvider.System);
            var json = store.Entries.Single(entry => entry.Key.StartsWith("PLAYER_DATA_")).Value;
            return JsonUtils.FromJson<PlayerDataStoreAtLocal>(json)?.player ?? throw new InvalidDataException("The device copy is empty.");
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
