/*
 * Lets a seeded random player loose on the simulated game, and tests that player and its audit as
 * well. Monkey.Play covers whole runs, while the other tests put a game into one chosen state and
 * call a single step. Where a fault is planted, a DriverException is expected, so a monkey that
 * overlooked it would fail here. The sign-in tests share a game whose settings carry the run's own
 * address and password.
 */
namespace TeaGarden.Tests;

public class MonkeyTests
{
    // One from each start. A failure names the seed: ./dev monkey --seed N --minutes 3 replays it.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Three_minutes_of_random_play_break_nothing(int seed) => Assert.Contains("passed", Monkey.Play(seed, minutes: 3));

    [Fact]
    public void A_seed_replays_exactly() => Assert.Equal(Monkey.Play(seed: 6, minutes: 1), Monkey.Play(seed: 6, minutes: 1));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_monkey_notices_a_blocker_that_stays_and_time_that_stands_still(bool isBlocked)
    {
        using var game = TestGame.InGarden();
        game.FrameSeconds = 0.1f;
        // Each case has one hindrance. With true the covering node takes the pointer and time
        // runs; with false the node lets taps through but time has scale 0. Both must end in the
        // same complaint.
        game.Show(new Node { TakesPointer = isBlocked }.Fill());
        game.App.Time.Scale = isBlocked ? 1 : 0;

        var fault = Assert.Throws<DriverException>(() => new Monkey(game, seed: 1).FindTheGarden(seconds: 2));
        Assert.Contains("can't be reached", fault.Message);
    }

    [Theory]
    [InlineData(-1, 50, "count is -1")]
    [InlineData(1, 101, "fullRate is 101")]
    public void The_audit_notices_impossible_numbers(int count, int rate, string complaint)
    {
        // Each row spoils one value and leaves the other acceptable, so the complaint can only
        // come from the one it names.
        using var game = TestGame.AtTitle().SignInAsGuest(Saves.Early);
        (game.Player.playerFoods[0].count, game.Player.playerNMBs[1].fullRate) = (count, rate);
        Assert.Contains(complaint, Assert.Throws<DriverException>(() => PlayerAudit.CheckDocument(game.Player)).Message);
    }

    // Seed 1738429061 once stopped here: a loss may leave a taste owing experience, which is no impossible number.
    [Fact]
    public void The_audit_lets_a_taste_owe_experience()
    {
        using var game = TestGame.AtTitle().SignInAsGuest(Saves.Early);
        game.Player.playerNMBs[0].sweet_exp = -40;
        PlayerAudit.CheckDocument(game.Player);
        // The debt must also survive the way through the store's form and JSON, without being
        // raised to zero.
        Assert.Equal(-40, JsonUtils.FromJson<PlayerDataStore>(JsonUtils.ToJson(game.Player.CreatePlayerDataStore()))?.playerNMBs[0].sweet_exp);
    }

    // Seed 1018925491 once stopped here: its player had signed up at the title with an address typed at random, and the monkey tried
    // to sign that account in again with the run's own address.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_account_that_took_the_runs_address_is_signed_in_again(bool isGuest)
    {
        using var game = WithTheRunsAddress();
        if (isGuest)
            game.SignInAsGuest(Saves.Early);
        else
            SignUpWithAnotherAddress(game);
        game.EnterGarden();
        var (userId, monkey) = (game.Player.currentUserId, new Monkey(game, seed: 1));

        // For a guest the first round links the run's address to the account. The second signs in
        // with it and must not link again, so the log still counts one. An account with another
        // address is never linked and never lands on the welcome screen. In both cases the user
        // stays the same.
        monkey.SignOutAndBackIn();
        if (game.IsShown("welcome"))
            game.EnterGarden();
        monkey.SignOutAndBackIn();

        Assert.Equal(userId, game.Player.currentUserId);
        Assert.Equal(isGuest ? 1 : 0, game.Log.Count("LinkWithEmail succeeded"));
        Assert.Equal(isGuest, game.IsShown("welcome"));
        Assert.NotEqual(PlayerData.AnonymousProvider, game.Player.provider);
    }

    [Fact]
    public void The_monkey_notices_a_refused_sign_in()
    {
        using var game = WithTheRunsAddress().SignInAsGuest(Saves.Early).EnterGarden();
        var monkey = new Monkey(game, seed: 1);
        // This first round must succeed, since it gives the account the run's address. Only then
        // does the next round send the sign-in request that is refused below.
        monkey.SignOutAndBackIn();
        game.EnterGarden();
        // Only the sign-in route gets the refusal; for other requests the function returns null.
        game.Backend.Intercept = request => $"{request.RequestUri}".EndsWith("/auth/sign-in", StringComparison.Ordinal)
            ? new HttpResponseMessage(System.Net.HttpStatusCode.BadRequest)
            {
                Content = new StringContent("""{"error":"The e-mail address or the password is wrong.","detailCode":0,"code":"WrongCredentials"}"""),
            }
            : null;

        Assert.Throws<DriverException>(monkey.SignOutAndBackIn);
    }

    static TestGame WithTheRunsAddress() => new TestGame
    {
        Settings = new GameSettings { Phase = Phase.LOCAL, LinkEmail = "monkey@example.com", LinkPassword = AccountSteps.Password },
    }.Launch();

    static void SignUpWithAnotherAddress(TestGame game)
    {
        game.SignUp("moss@example.com");
        Saves.Early(game.Player);
        // The save is awaited so that the prepared progress is stored before the caller goes on
        // and signs out.
        game.Await(game.Player.SaveWithTask());
    }
}
