/*
 * Checks that an account is played on one device at a time. OtherDevice gives a second game that
 * meets the first on the same backend, and signing in there displaces the first. Synchronize lets
 * a game take in what the server has to tell before the test looks at it. The other tests use the
 * same means for server changes, stale cloud copies and outages.
 */
namespace TeaGarden.Tests;

public sealed class SingleDeviceTests
{
    const string Displaced = "Login from another device";
    /// <summary>
    /// The largest share of a button that the strip for a displaced run may cover.
    /// </summary>
    const float MostCovered = 0.1f;

    [Fact]
    public void The_later_device_plays_and_the_earlier_never_saves_again()
    {
        using var first = Accounts.SignedUp().EnterGarden();
        using var second = first.OtherDevice().Launch();
        second.SignIn(Accounts.Email);
        second.EnterGarden().Player.gold = 2222;
        second.Await(second.Player.SaveWithTask());
        first.Synchronize();
        Assert.True(first.Says(Displaced));

        // Taken once the run is displaced. What follows gives it several occasions to save: the
        // network's return, a direct save, some waiting and the quit. The copy must come through
        // unchanged.
        var deviceCopy = first.Store.Get(first.DeviceCopyKey);
        first.Tap("alarm/close");
        first.Player.gold = 1;
        first.Log.Allow("Network disconnected.");
        first.Backend.Stop();
        first.WaitUntil(() => first.IsShown("network"));
        first.Backend.Start();
        first.WaitUntil(() => !first.IsShown("network"));
        first.Await(first.Player.SaveWithTask());
        first.Wait(3);
        first.App.NotifyQuit();

        Assert.Equal(deviceCopy, first.Store.Get(first.DeviceCopyKey));
        // The second device must not have been displaced in turn, nor have received the first
        // one's gold of 1.
        second.Synchronize();
        Assert.Equal((2222, 2222), (second.Player.gold, second.CloudCopy().gold));
        Assert.False(second.Says(Displaced));
    }

    [Fact]
    public void A_displaced_run_that_plays_on_says_on_every_screen_that_it_no_longer_saves_and_quits_from_there()
    {
        using var first = Accounts.SignedUp().EnterGarden();
        using var second = first.OtherDevice().Launch();
        // The buttons are noted before the strip appears, as the measure of what must stay within
        // reach afterwards.
        var (garden, _) = Controls(first);
        Assert.False(first.IsShown("displaced"));
        second.SignIn(Accounts.Email);
        first.Synchronize();
        first.Tap("alarm/close");
        AssertShownOverNothing(garden);

        first.Tap("cafe");
        first.ChooseMenu("1");
        first.Tap("teabags/start");
        // Waits for a customer's order, so that the strip is also checked against the controls of
        // a running cafe.
        first.WaitUntil(() => first.Cafe.customers[0].order.IsActive);
        AssertShownOverNothing(Controls(first).Reachable);

        first.Tap("displaced/Quit");
        Assert.True(first.App.QuitRequested);

        // Whatever could be tapped without the strip still can, and at most a sliver of it lies under the strip.
        void AssertShownOverNothing(List<Button> reachable)
        {
            var (now, strip) = Controls(first);
            // Nodes are compared as objects, so the list must come from the screen that is still
            // open.
            Assert.Superset(reachable.ToHashSet(), now.ToHashSet());
            Assert.DoesNotContain(reachable, button => CoveredShare(button.ScreenBounds, strip!.ScreenBounds) > MostCovered);
        }
    }

    /// <summary>
    /// Gives the covered part of a control as a share of its area. Where a strip covers 100 by 4 of
    /// a button of 100 by 50, that is 400 / 5000 = 0.08, which is allowed; 100 by 6 gives 0.12,
    /// which is not. Without an overlap the result is 0.
    /// </summary>
    static float CoveredShare(Rect control, Rect cover) =>
        control.Intersect(cover) is { IsEmpty: false } covered ? covered.Size.X * covered.Size.Y / (control.Size.X * control.Size.Y) : 0;

    /// <summary>
    /// Lists the buttons that can be reached, less those on the strip itself, so that lists from
    /// before and after it appears can be compared. Strip is null while none is shown.
    /// </summary>
    static (List<Button> Reachable, Node? Strip) Controls(TestGame game)
    {
        var strip = game.FindAll("displaced").FirstOrDefault();
        return ([.. game.All<Button>().Where(button => (strip == null || !button.IsWithin(strip)) && game.Reach(button) != null)], strip);
    }

    [Fact]
    public void A_minimised_game_hands_its_progress_over_and_does_not_take_it_back()
    {
        using var first = Accounts.SignedUp().EnterGarden();
        first.Player.gold = 1111;
        first.Player.Save();
        // From here the first game is minimised, and Idle has to carry its work on in place of
        // ordinary frames.
        first.App.NotifyPause(true);
        first.MoveClock(TimeSpan.FromMinutes(1));
        Idle(first);

        using var second = first.OtherDevice().Launch();
        second.SignIn(Accounts.Email);
        Assert.Equal(1111, second.Player.gold);
        second.Player.gold = 2222;
        second.Await(second.Player.SaveWithTask());
        second.Quit();

        first.MoveClock(TimeSpan.FromMinutes(1));
        // Started without waiting for it; the Idle turns that follow give it the chance to finish.
        _ = BackendConnection.Current.Documents.Synchronize();
        Idle(first);
        first.App.NotifyPause(false);
        // A save of the old 1111 on waking or on quitting would show here in place of 2222.
        first.Restart();
        Assert.Equal(2222, first.Player.gold);

        static void Idle(TestGame game)
        {
            // An idle pass may start further work in the background, so waiting and idling are
            // repeated.
            for (var turn = 0; turn < 3; turn++)
            {
                Assert.True(game.App.MainThread.WaitForOffloaded(TimeSpan.FromMinutes(1)));
                game.App.Idle();
            }
        }
    }

    [Fact]
    public void A_displaced_run_signs_nobody_in_and_quits_on_confirming()
    {
        using var first = Accounts.SignedUp();
        using var second = first.OtherDevice().Launch();
        second.SignIn(Accounts.Email);
        first.Synchronize();
        first.Tap("alarm/close");
        first.SignOut();

        // The displaced run must answer with its warning again and load nobody, even for a fresh
        // guest. Confirming the warning quits.
        first.ChooseGuest();

        Assert.False(first.Player.dataLoaded);
        first.Tap("alarm/confirm");
        Assert.True(first.App.QuitRequested);
    }

    [Fact]
    public void Signing_out_stops_both_followers_and_signing_in_again_takes_the_account_back()
    {
        using var first = Accounts.SignedUp();
        first.SignOut();
        using var second = first.OtherDevice().Launch();
        second.SignIn(Accounts.Email);
        // The account was signed out here before the other device took it, so there is nothing
        // left to displace.
        first.Synchronize();
        Assert.False(first.Says(Displaced));
        Assert.False(first.Player.dataLoaded);

        first.SignIn(Accounts.Email);

        first.Synchronize();
        second.Synchronize();
        // The roles are now reversed: the first device holds the account and the second is told.
        Assert.Equal((false, true), (first.Says(Displaced), second.Says(Displaced)));
    }

    [Fact]
    public void Changes_on_the_server_arrive_in_the_garden()
    {
        using var game = TestGame.InGarden();
        game.Backend.Edit(game.DocumentPath, document => document["dia"] = 555);
        game.Synchronize();
        Assert.Equal(555, game.Player.dia);

        game.SetProperty("minimumSupportAppVersion", "999.0.0");
        // No Synchronize here: the new minimum version has to arrive by itself within two seconds.
        game.WaitUntil(() => game.Says("Update required!"), seconds: 2);
    }

    [Fact]
    public void A_cloud_copy_that_the_load_found_older_never_comes_back_as_a_delivery()
    {
        using var game = Accounts.SignedUp();
        // The document is read before the gold changes, so that it can be put back as a stale copy
        // after the sign-out.
        var (path, older) = (game.DocumentPath, game.Backend.Read(game.DocumentPath));
        game.Player.gold = 9000;
        game.SignOut();
        // As if the sign-out's save had never arrived. The account is still this run's, so the sign-in writes nothing over it.
        game.Backend.Write(path, older);

        game.SignIn(Accounts.Email);

        // Gives the stale document its chance to be delivered. The newer state that the load chose
        // must stay.
        game.Synchronize();
        Assert.Equal(9000, game.Player.gold);
    }

    [Fact]
    public void An_outage_holds_the_game_behind_its_panel_and_loses_nothing()
    {
        using var game = TestGame.InGarden();
        game.Log.Allow("Network disconnected.", "Fail to save the player document");
        game.Backend.Stop();
        game.Player.gold = 8765;
        game.Player.SaveWithoutThrottle();
        game.WaitUntil(() => game.IsShown("network"), seconds: 6);
        game.Wait(4);
        Assert.False(BackgroundWorker.isWorkable);
        Assert.False(game.CanTap("menu"));
        // The outage lasts through the wait above, but must be logged only once.
        Assert.Equal(1, game.Log.Count("Network disconnected."));

        game.Backend.Start();
        game.WaitUntil(() => !game.IsShown("network"), seconds: 2);

        // The repeated save may be minutes away. With frames of half a second, the limit of 700
        // seconds takes at most about 1,400 frames.
        game.FrameSeconds = 0.5f;
        game.WaitUntil(() => game.CloudCopy().gold == 8765, seconds: 700);
        Assert.Equal(8765, game.Player.gold);
    }
}
