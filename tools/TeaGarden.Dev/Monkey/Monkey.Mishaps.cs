namespace TeaGarden.Dev;

// What happens to the device and to the account meanwhile.
public sealed partial class Monkey
{
    static readonly TimeSpan[] ClockJumps = [TimeSpan.FromMinutes(5), TimeSpan.FromHours(3), TimeSpan.FromDays(2), TimeSpan.FromDays(60)];

    double? networkReturnsAt;
    string? emailAccount;

    /// <summary>The signed-in player, unless there is none or the backend is away.</summary>
    string? PlayerOnline => networkReturnsAt == null && game.Player.currentUserId is { } id && game.Backend.Read(DocumentOf(id)) != null
        ? id
        : null;

    static string DocumentOf(string userId) => $"{PlayerDataStoreRepository.COLLECTION_NAME}/{userId}";

    /// <summary>Notes a mishap; its kind counts as a place that the run has reached.</summary>
    void Befall(string kind, string details = "")
    {
        places.Add(kind);
        Note(kind + details);
    }

    void LoseFocus()
    {
        var isMinimized = random.Next(2) == 0;
        Befall(isMinimized ? "minimise" : "lose focus");
        game.App.NotifyFocus(false);
        if (isMinimized)
        {
            game.App.NotifyPause(true);
            game.MoveClock(TimeSpan.FromMinutes(random.Range(0, 30f)));
            game.App.NotifyPause(false);
        }
        else
        {
            game.Wait(random.Range(0, 2f));
        }
        game.App.NotifyFocus(true);
    }

    void LoseNetwork()
    {
        Befall("lose the network");
        game.App.MainThread.WaitForOffloaded(TimeSpan.FromMinutes(1));
        game.Backend.Stop();
        networkReturnsAt = Seconds + random.Range(1, 12f);
    }

    void RestoreNetwork()
    {
        if (networkReturnsAt == null)
            return;
        Note("the network is back");
        game.App.MainThread.WaitForOffloaded(TimeSpan.FromMinutes(1));
        game.Backend.Start();
        networkReturnsAt = null;
    }

    void MoveClock()
    {
        var jump = random.Pick(ClockJumps) * random.Range(-0.6f, 1);
        Befall("move the clock", $" by {jump.TotalHours:F2} h");
        game.App.MainThread.WaitForOffloaded(TimeSpan.FromMinutes(1));
        game.MoveClock(jump);
    }

    // An operator edits the document, which may be some minutes behind the game.
    void ReloadDocument()
    {
        game.Synchronize();
        if (PlayerOnline is not { } userId)
            return;
        var (isCurrent, gold, candy) = (random.Next(2) == 0, random.Pick([0, 50, 5000, 300_000]), random.Pick([0, 5, 100, 2000]));
        var energy = random.Pick([0, 1, 5, 10]);
        Befall($"reload the {(isCurrent ? "present" : "last saved")} document", $" with {gold} gold, {candy} candy and {energy} energy");
        if (isCurrent)
            game.Await(game.Player.SaveWithTask());
        game.App.MainThread.WaitForOffloaded(TimeSpan.FromMinutes(1));
        game.Backend.Edit(DocumentOf(userId), document => (document["gold"], document["dia"], document["energy"]) = (gold, candy, energy));
        game.Synchronize();
    }

    void PostMail()
    {
        if (PlayerOnline is not { } userId)
            return;
        Befall("post a letter");
        var gifts = random.Pick(game.Data.allDailyLoginRewards).rewardItems;
        game.Backend.PostMail(userId, new Mail { id = $"letter{actions.Count}", title = random.Pick(Words), rewards = [.. gifts] });
    }

    /// <summary>
    /// The player leaves the account and signs in to it again by e-mail, with which a guest is first linked. The address is the
    /// run's own, so only the account that took it can do this. Any other account, such as one signed up at the title with an
    /// address typed at random, has a password that the monkey never kept, and is left alone.
    /// </summary>
    /// <exception cref="DriverException">The sign-in failed, or brought back other holdings than the player left with.</exception>
    public void SignOutAndBackIn()
    {
        if (!IsInGarden || PlayerOnline is not { } userId)
            return;
        var isGuest = game.Player.provider == PlayerData.AnonymousProvider;
        if (emailAccount != (isGuest ? null : userId))
            return;
        Befall("sign out and in again");
        if (!game.IsShown("hud/menuPanel"))
            game.Tap("hud/menu");
        game.Tap("menuPanel/settings");
        if (isGuest)
        {
            game.Tap("settingsPanel/link", "linking/email");
            if (game.Player.provider == PlayerData.AnonymousProvider)
                return;
            emailAccount = userId;
        }
        game.Synchronize();
        var before = PlayerAudit.Holdings(game.Player);
        game.Tap("settingsPanel/signOut");
        if (game.IsShown("alarm"))
            game.Tap("alarm/confirm");
        game.WaitUntil(() => !game.Player.dataLoaded && game.CanTap("choices/guest"));
        game.SignIn(game.Settings.LinkEmail, game.Settings.LinkPassword);
        game.WaitUntil(() => game.Player.dataLoaded);
        if (PlayerAudit.Holdings(game.Player) is var after && after != before)
            throw new DriverException($"The player signed out with {before} and came back to {after ?? "no account"}.");
    }

    void Restart()
    {
        if (random.Next(2) == 0)
        {
            Relaunch();
            return;
        }
        Befall("crash");
        game.Kill();
        Launch();
    }

    void Relaunch()
    {
        Befall("quit");
        var before = PlayerAudit.Holdings(game.Player);
        game.Quit();
        Launch();
        if (before != null && PlayerAudit.Holdings(game.Player) is var after && after != before)
            throw new DriverException($"The player quit with {before} and came back to {after ?? "no account"}.");
    }

    void Launch()
    {
        RestoreNetwork();
        earlierRunsSeconds = Seconds;
        game.Launch();
    }
}
