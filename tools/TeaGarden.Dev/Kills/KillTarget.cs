using System.Diagnostics;
using System.Globalization;
using TeaGarden.Desktop;

namespace TeaGarden.Dev;

/// <summary>
/// The real game in its window on one data folder, played to one moment over and over until it is killed. At each start it first
/// checks what the last kill may have harmed: every purchase that the store took money for is held, and held once.
/// </summary>
sealed class KillTarget
{
    public const string MomentPrefix = "moment ";
    public const string AuditPrefix = "audit passed: ";
    public const string FaultPrefix = "FAULT: ";
    public const string PaidJournal = "paid.txt";
    public const string StatePrefix = "state ";
    public const string ConfirmedPrefix = "payment confirmed after ";
    /// <summary>Milliseconds in which the game's thread waited for a processor, and between which two looks at its state.</summary>
    public const string HeldBackPrefix = "held back ";
    public const string WaitingAtTheStore = "waiting at the store";
    public const string NotYetGranted = "not yet granted";
    public const string Recovered = "recovered";
    const string LettersJournal = "letters.txt";
    const string LetterPrefix = "kill-letter-";
    // A decoration that only these letters bring, so that what they granted can be counted.
    const string LetterDeco = "front_cakeStand";
    const int FramesBetweenLooks = 3;
    const long LeastHeldBackTold = 10;
    const string Pack = "candy_1";
    const string Purchase = "purchase";
    const int GoldForCasts = 1_000_000;
    const float LongestConfirmationSeconds = 10;

    static readonly Dictionary<string, Action<KillTarget>> Moments = new()
    {
        ["play"] = target => target.PlayInTheGarden(seconds: 8),
        ["summon reveal"] = target => target.Summon(),
        ["ability cast"] = target => target.CastAnAbility(),
        [Purchase] = target => target.BuyCandy(),
        ["day summary"] = target => target.WorkADay(),
        ["letter"] = target => target.TakeALetter(),
    };

    public static readonly string[] MomentNames = ["start-up", .. Moments.Keys];

    /// <summary>The first start on a new data folder, which signs a new player in.</summary>
    public const string SetUp = "set-up";

    readonly TestGame game;
    readonly FrameMeter meter;
    readonly TestBackend backend;
    readonly string folder;
    readonly Random random;
    readonly IReadOnlyList<string> waitingAtStart;
    readonly HashSet<string> paid;
    // Paid for, yet not written down before the kill: the kill must never come so soon.
    readonly List<string> unwritten;
    string? lastUnconfirmed;
    (string Id, long PaidAt)? buying;

    KillTarget(TestGame game, FrameMeter meter, TestBackend backend, string folder, int seed, IReadOnlyList<string> waitingAtStart)
    {
        (this.game, this.meter, this.backend, this.folder, random) = (game, meter, backend, folder, new Random(seed));
        this.waitingAtStart = waitingAtStart;
        var journal = Path.Combine(folder, PaidJournal);
        paid = File.Exists(journal) ? File.ReadAllLines(journal).Where(line => line != "").ToHashSet() : [];
        unwritten = [.. waitingAtStart.Where(paid.Add)];
        foreach (var id in unwritten)
            Journal(PaidJournal, id);
    }

    /// <summary>Opens the game on a data folder whose backend it hosts beside it, as a player's own machine does.</summary>
    public static int Run(string folder, int port, string moment, int seed)
    {
        using var backend = new TestBackend(TimeProvider.System, Path.Combine(folder, "backend"), overSockets: true, port: port);
        using var desktop = new DesktopGame(new LaunchOptions(folder, backend.Url, Verbose: true), FrameMeter.WindowHeight, isPaced: false);
        var meter = new FrameMeter(desktop);
        var exitCode = 0;
        var lastState = "";
        var lastLook = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var heldBack = new HeldBack();
        var lastFrame = Stopwatch.GetTimestamp();
        // What the store kept of the payments it was never told were granted, as this start found it on the disk.
        desktop.App.Enter();
        var waitingAtStart = SandboxPurchaseStore.Unconfirmed.Select(purchase => purchase.TransactionId).ToList();
        desktop.Window.Run(_ =>
        {
            KillTarget? target = null;
            var game = new TestGame(desktop.App, seconds =>
            {
                // As the window's own loop does: each frame lives the real time since the last, so a slow machine plays slower.
                if (!meter.IsHurried)
                {
                    if (TimeSpan.FromSeconds(seconds) - Stopwatch.GetElapsedTime(lastFrame) is { Ticks: > 0 } rest)
                        Thread.Sleep(rest);
                    seconds = (float)Stopwatch.GetElapsedTime(lastFrame).TotalSeconds;
                }
                lastFrame = Stopwatch.GetTimestamp();
                meter.RunFrame(seconds);
                target?.FollowThePayments();
                if (desktop.App.Time.Frame % FramesBetweenLooks == 0)
                {
                    TellTheState(ref lastState, lastLook);
                    var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
                    if (heldBack.SinceLastLook() is var held and >= LeastHeldBackTold)
                        Tell($"{HeldBackPrefix}{held} {lastLook} {now}");
                    lastLook = now;
                }
            });
            target = new KillTarget(game, meter, backend, folder, seed, waitingAtStart);
            exitCode = target.Play(moment == SetUp, Moments.GetValueOrDefault(moment, Moments["play"]));
            desktop.Window.Close();
        });
        return exitCode;
    }

    int Play(bool isNew, Action<KillTarget> moment)
    {
        try
        {
            if (isNew)
            {
                game.WaitUntil(() => game.App.Scenes.Current is TitleScene { titleScreen.IsReady: true }, seconds: 90);
                game.SignInAsGuest((Action<PlayerData>)Saves.Early + Saves.Late + (player => player.gardenDecos.RemoveAll(deco => deco.id == LetterDeco)));
            }
            game.EnterGarden();
            Tour.ReturnToGarden(game);
            Audit();
            // Once, so that the kill that follows the moment finds nothing else begun, such as a payment not yet written down.
            PlayInTheGarden(seconds: random.Range(0.2f, 2));
            moment(this);
            Tour.ReturnToGarden(game);
            while (true)
                PlayInTheGarden(seconds: 8);
        }
        catch (KillTargetFault fault)
        {
            Tell(FaultPrefix + fault.Message);
            return 3;
        }
        catch (DriverException stuck)
        {
            Tell($"{FaultPrefix}stuck: {stuck.Message}");
            return 4;
        }
    }

    /// <summary>The player's state without its save's time, by which a saved copy is matched to the moment it was the state.</summary>
    public static string? StateOf(PlayerDataStore? document)
    {
        if (document == null)
            return null;
        document.lastSavedTimestamp = 0;
        return document.CreateDirtyHash();
    }

    // Each change of state, with the earliest time it may have been made: just after the look that did not see it yet. Slow frames
    // on a busy machine then make a change look older, never newer, than it is.
    static void TellTheState(ref string last, long lookedBefore)
    {
        if (!PlayerData.instance.dataLoaded || StateOf(PlayerData.instance.CreatePlayerDataStore()) is not { } state || state == last)
            return;
        last = state;
        Tell($"{StatePrefix}{state} {lookedBefore}");
    }

    static void Tell(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }

    void Announce(string moment) => Tell(MomentPrefix + moment);

    // Paid for, then either granted or waiting to be claimed; claiming adds exactly what had not been granted, and the store
    // hears of every grant.
    void Audit()
    {
        game.Wait(1);
        game.App.Enter();
        if (unwritten.Count > 0)
            throw new KillTargetFault($"paid for and not written down before the kill: {string.Join(", ", unwritten)}");
        var unconfirmed = UnconfirmedIds();
        var lost = paid.Where(id => !IsGranted(id) && !unconfirmed.Contains(id)).ToList();
        if (lost.Count > 0)
            throw new KillTargetFault($"paid for and neither granted nor waiting: {string.Join(", ", lost)}");
        var ungranted = waitingAtStart.Count(id => !IsGranted(id));
        var waiting = IAPRecoverManager.Claimable.Count(request => !IsGranted(request.extra?.TransactionId));
        var candyBefore = game.Player.dia;
        ClaimAll();
        var added = game.Player.dia - candyBefore;
        if (added != waiting * CandyInAPack)
            throw new KillTargetFault($"claiming {waiting} waiting packs added {added} candy");
        if (paid.FirstOrDefault(id => !IsGranted(id)) is { } unclaimed)
            throw new KillTargetFault($"{unclaimed} is still not granted after every claim");
        AwaitConfirmations();
        var recovered = waitingAtStart.Count(id => IsGranted(id) && !UnconfirmedIds().Contains(id));
        var letters = AuditLetters();
        PlayerAudit.CheckDocument(game.Player);
        Tell($"{AuditPrefix}{paid.Count} purchases held; {waitingAtStart.Count} {WaitingAtTheStore}, {ungranted} {NotYetGranted}, "
            + $"{recovered} {Recovered}; {waiting} claimed now; {letters} letters granted once each");
    }

    void AwaitConfirmations()
    {
        try
        {
            game.WaitUntil(() => !UnconfirmedIds().Overlaps(paid), LongestConfirmationSeconds);
        }
        catch (DriverException)
        {
            var stuck = string.Join(", ", UnconfirmedIds().Intersect(paid));
            throw new KillTargetFault($"granted and never confirmed to the store in {LongestConfirmationSeconds} s: {stuck}");
        }
    }

    static HashSet<string> UnconfirmedIds() => SandboxPurchaseStore.Unconfirmed.Select(purchase => purchase.TransactionId).ToHashSet();

    // Each frame: a payment is written down in the frame in which the store took it, before the kill can be told of it.
    void FollowThePayments()
    {
        var text = App.Current.Store.Get(SandboxPurchaseStore.UnconfirmedKey);
        if (ReferenceEquals(text, lastUnconfirmed))
            return;
        lastUnconfirmed = text;
        var unconfirmed = UnconfirmedIds();
        foreach (var id in unconfirmed.Where(paid.Add))
        {
            Journal(PaidJournal, id);
            buying = (id, Stopwatch.GetTimestamp());
            Announce(Purchase);
        }
        if (buying is var (bought, paidAt) && !unconfirmed.Contains(bought))
        {
            Tell($"{ConfirmedPrefix}{Stopwatch.GetElapsedTime(paidAt).TotalSeconds.ToString("F3", CultureInfo.InvariantCulture)}");
            buying = null;
        }
    }

    // Every letter that left the mailbox granted its decoration, and only once.
    int AuditLetters()
    {
        var journal = Path.Combine(folder, LettersJournal);
        var userId = game.Player.currentUserId ?? throw new KillTargetFault("nobody is signed in");
        var waiting = backend.MailOf(userId).Select(json => JsonUtils.FromJson<Mail>(json)?.id ?? "").ToHashSet();
        var posted = File.Exists(journal) ? File.ReadAllLines(journal).Where(line => line != "").ToHashSet() : [];
        // Posted just before a kill, before it was written down: it is still there, and counts from now on.
        foreach (var id in waiting.Where(id => id.StartsWith(LetterPrefix, StringComparison.Ordinal) && !posted.Contains(id)).ToList())
        {
            Journal(LettersJournal, id);
            posted.Add(id);
        }
        // One that paid but was not yet cleared from the server before the kill carries its receipt, and pays no more.
        var taken = posted.Count(id => !waiting.Contains(id) || game.Player.HasReceipt(ReceiptKind.Mail, id));
        var granted = game.Player.FindGardenDeco(LetterDeco)?.ownCount ?? 0;
        if (granted != taken)
            throw new KillTargetFault($"{taken} letters were taken and granted {granted} decorations");
        return taken;
    }

    void Journal(string name, string line)
    {
        using var file = new FileStream(Path.Combine(folder, name), FileMode.Append, FileAccess.Write, FileShare.Read, 4096, FileOptions.WriteThrough);
        using var writer = new StreamWriter(file);
        writer.WriteLine(line);
    }

    int CandyInAPack => game.Data.GetShopProduct(Pack).items.Sum(item => item.amount);

    bool IsGranted(string? transactionId) => transactionId != null && game.Player.HasReceipt(ReceiptKind.Purchase, transactionId);

    void ClaimAll()
    {
        if (IAPRecoverManager.Claimable.Count == 0)
            return;
        game.OpenShop();
        if (game.IsShown("unclaimed"))
        {
            game.Tap("unclaimed");
            while (game.IsShown("recovery/claim"))
                game.Tap("recovery/claim");
            game.Tap("recovery/close");
        }
        game.CloseShop();
    }

    // Taps about the lawn, clear of the buttons at the top and bottom.
    void PlayInTheGarden(float seconds)
    {
        Announce("play");
        for (var end = game.App.Time.RealNow + seconds; game.App.Time.RealNow < end;)
        {
            game.Click(new Vector2(random.Range(80, 1000), random.Range(500, 1500)));
            game.Wait(random.Range(0.05f, 0.4f));
            if (!game.CanTap("hud/cafe"))
                Tour.ReturnToGarden(game);
        }
    }

    void Summon()
    {
        game.Tap("hud/summon", "glade/draw");
        Announce("summon reveal");
        game.FinishSummon(skip: false);
    }

    // An ability at its top level takes no more casts, and hundreds of casts spend any purse: the kills are to go on casting.
    void CastAnAbility()
    {
        if (game.Player.FindNmb(Saves.Starter)?.abilities.FirstOrDefault() is { upgradeLevel: >= NMBAbilityUpgradeHelper.MaxLevel } top)
            top.upgradeLevel = random.Next(NMBAbilityUpgradeHelper.MaxLevel);
        game.Player.gold = Math.Max(game.Player.gold, GoldForCasts);
        game.OpenAbilityHall();
        game.SeatForUpgrade(Saves.Starter);
        game.Tap("upgrading/ability0/buy", "request/buy");
        Announce("ability cast");
        game.Tap("upgrading/skip", "result/OK", "hall/back", "hall/close");
    }

    // The moment is told by the frame that sees the payment, so that the kill may come while it is granted, saved, confirmed.
    void BuyCandy()
    {
        game.OpenShop("currency");
        game.Buy(Pack);
        game.Tap("testStore/buy");
        game.CollectChest();
        game.CloseShop();
    }

    void WorkADay()
    {
        game.Player.energy = Math.Max(game.Player.energy, 1);
        game.Player.playerTeabags.ForEach(teabag => teabag.count = Math.Max(teabag.count, 60));
        game.OpenCafeDay(Tour.LastStage);
        meter.IsHurried = true;
        game.PlayCafeDay(mistakeRate: 0.2f, random.Next());
        meter.IsHurried = false;
        Announce("day summary");
        game.Wait(random.Range(0, 1.5f));
        game.CloseSummary();
    }

    void TakeALetter()
    {
        var userId = game.Player.currentUserId ?? throw new KillTargetFault("nobody is signed in");
        var id = $"{LetterPrefix}{random.Next()}";
        var gift = new RewardItem { type = nameof(RewardItemType.GARDEN_DECO), resourceId = LetterDeco, count = 1 };
        backend.PostMail(userId, new Mail { id = id, title = "A letter", rewards = [gift] });
        Journal(LettersJournal, id);
        game.OpenMailbox();
        game.WaitUntil(() => game.IsShown("mailbox/take"));
        Announce("letter");
        game.Tap("mailbox/take");
        game.CollectChest();
        game.Tap("mailbox/close");
    }
}
