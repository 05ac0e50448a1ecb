/*
 * Drives the settings panel from the garden or the title through its switches, links, account
 * linking, deletion and the back key. Each test taps the real controls, then looks at the effect
 * outside the panel: the fake host's clipboard and opened pages, the sounds played, or the
 * document on the backend. Tests that involve a failure first allow the log message it causes.
 */
namespace TeaGarden.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void The_switches_last_and_the_buttons_lead_where_they_say()
    {
        using var game = TestGame.InGarden();
        game.SetProperty("officialSnsLink", "https://mossock.example/elsewhere");
        game.Tap("menu", "menuPanel/settings", "settingsPanel/copy", "settingsPanel/sns", "settingsPanel/music");
        Assert.Equal(game.Player.currentUserId, game.Host.Clipboard);
        Assert.Equal([new Uri("https://mossock.example/elsewhere")], game.Host.OpenedPages);
        Assert.Equal(0, SoundManager.instance.audio_bgm.Volume);

        // The list is emptied first, so that only the taps on the effects switch count. The tap
        // that turns effects off must be silent, and the one that turns them on again must click.
        game.Sounds.Clear();
        game.Tap("settingsPanel/effects");
        Assert.Empty(game.Sounds);
        game.Tap("settingsPanel/effects");
        Assert.Contains("click_normal", game.Sounds);

        game.Restart();
        game.Tap("menu", "menuPanel/settings");
        // Music was tapped once and effects twice, so music comes back off and effects on, in the
        // order in which the panel shows them.
        Assert.Equal([false, true], game.All<Switch>().Select(control => control.IsOn));
    }

    /// <summary>
    /// The first two rows have a good address but no browser. The last two have a browser, but an
    /// address without a scheme or no address. All four must end in the same message.
    /// </summary>
    [Theory]
    [InlineData("feedback", "remainFeedbackLink", "https://mossock.example/letters", false)]
    [InlineData("sns", "officialSnsLink", "https://mossock.example/elsewhere", false)]
    [InlineData("sns", "officialSnsLink", "mossock.example/elsewhere", true)]
    [InlineData("feedback", "remainFeedbackLink", "", true)]
    public void A_link_that_cannot_be_opened_is_told(string button, string property, string address, bool hasBrowser)
    {
        using var game = TestGame.InGarden();
        game.Log.Allow("Not a web address");
        game.Host.HasBrowser = hasBrowser;
        game.SetProperty(property, address);
        game.Tap("menu", "menuPanel/settings", "settingsPanel/" + button);
        Assert.Empty(game.Host.OpenedPages);
        Assert.True(game.Shows(I18n.Format("The page could not be opened.")));
    }

    [Fact]
    public void Toasts_leave_every_button_of_the_settings_in_sight()
    {
        using var game = TestGame.InGarden();
        game.Tap("menu", "menuPanel/settings");
        // Bounds are taken before the first toast appears. Buttons as wide as the screen are left
        // out, since a toast could hardly avoid them.
        var controls = game.All<Button>().Where(button => game.Reach(button) != null && button.ScreenBounds.Width < Screen.Width)
            .Select(button => button.ScreenBounds).ToList();
        for (var copies = 1; copies <= 3; copies++)
        {
            game.Tap("settingsPanel/copy");
            game.Wait(0.4f);
            var toasts = game.Find("toasts").Children.Select(toast => toast.ScreenBounds).ToList();
            // Keeps the overlap check below from passing merely because no toast is up.
            Assert.NotEmpty(toasts);
            Assert.DoesNotContain(controls, control => toasts.Any(control.Overlaps));
        }
    }

    [Theory]
    [InlineData("google", HostSystem.Android, Phase.PRODUCTION)]
    [InlineData("email", HostSystem.Desktop, Phase.LOCAL)]
    public void Linking_keeps_the_garden_and_swaps_the_link_button_for_signing_out(string provider, HostSystem system, Phase phase)
    {
        var settings = new GameSettings { Phase = phase, LinkEmail = Accounts.Email, LinkPassword = AccountSteps.Password };
        // The e-mail case links with the address and password from these settings, the Google case
        // with the token set below.
        using var game = new TestGame { Host = { System = system }, Settings = settings }.Launch().SignInAsGuest(Saves.Early);
        game.Host.GoogleIdToken = game.Backend.GoogleIdToken("subject", Accounts.Email);
        var id = game.Player.currentUserId;
        game.Tap("settings");
        Assert.False(game.IsShown("settingsPanel/signOut"));
        game.Tap("settingsPanel/link");
        // Two truth values that differ mean that exactly one provider is offered.
        Assert.NotEqual(game.IsShown("linking/google"), game.IsShown("linking/email"));

        game.Tap($"linking/{provider}");

        // An unchanged id shows that the guest's own account was linked and not replaced. The
        // provider is read from the cloud copy, so the link must have been saved too.
        Assert.Equal((id, provider), (game.Player.currentUserId, game.CloudCopy().provider));
        Assert.Equal($"link_with_{provider}", game.AccountEvents()[^1]);
        Assert.True(game.CanTap("settingsPanel/signOut"));
        Assert.False(game.IsShown("settingsPanel/link"));
    }

    [Fact]
    public void A_refused_link_leaves_the_guest_a_guest()
    {
        using var game = new TestGame { Host = { System = HostSystem.Android, GoogleIdToken = "forged" } }.Launch().SignInAsGuest();
        game.Log.Allow("expired or not valid");
        game.Tap("settings", "settingsPanel/link", "linking/google");
        Assert.True(game.Shows("Failed to link with Google ID: "));
        Assert.True(game.CanTap("settingsPanel/link"));
        Assert.Equal(PlayerData.AnonymousProvider, game.CloudCopy().provider);
    }

    [Fact]
    public void Deletion_needs_the_exact_id_and_the_server_and_leaves_nothing_there()
    {
        using var game = TestGame.InGarden();
        var (id, path) = (game.Player.currentUserId!, game.DocumentPath);
        game.Tap("menu", "menuPanel/settings", "deleteAccount");
        // The space at the end makes the id differ, so the submission must leave the document in
        // place.
        game.Type("deletion/id", id + " ");
        game.Tap("deletion/submit");
        Assert.NotNull(game.Backend.Read(path));

        game.Type("deletion/id", id);
        game.Log.Allow("reach", "Network disconnected.");
        // With the server down the deletion must fail and leave the player loaded, still able to
        // play or try again.
        game.Backend.Stop();
        game.Tap("deletion/submit");
        game.Backend.Start();
        Assert.True(game.Says("Fail to delete account."));
        Assert.True(game.Player.dataLoaded);

        // The network watch may have noticed the outage, and then its panel stays until the next check.
        game.Wait(2);
        // The id typed before still stands in the field, so submitting is enough.
        game.Tap("deletion/submit");
        game.WaitUntil(() => game.CanTap("choices/guest"));
        // A save that came late, within these twelve seconds, would write the document again and
        // be caught below.
        game.Wait(12);
        Assert.Null(game.Backend.Read(path));
        Assert.Null(BackendConnection.Current.Auth.CurrentUser);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.5f, false)]
    public void Two_presses_of_the_back_key_within_a_second_save_and_quit(float secondsApart, bool quits)
    {
        using var game = TestGame.InGarden();
        game.Player.gold = 31;
        // The game's own time stands still, so the second between presses must be counted on
        // another clock. Counted in scaled time it would not run out, and the case of 1.5 seconds
        // would quit as well.
        game.App.Time.Scale = 0;
        game.Press(Key.Back);
        game.Wait(secondsApart);
        Assert.True(game.Says("Double Touch to Quit"));
        game.Press(Key.Back);
        game.Step(3);
        // Quitting and saving go together: after 0.5 seconds both have happened, after 1.5 seconds
        // neither.
        Assert.Equal((quits, quits), (game.App.QuitRequested, game.CloudCopy().gold == 31));
    }
}
