/*
 * Covers the ways into the game from the title: guest, e-mail and Google, with the terms, the
 * refusals and the return of a known account. Tests sign in through the screen and compare what it
 * says with the player's state, the backend document and the analytics events. Those about
 * returning end the run and launch the same TestGame again, which keeps its device store and
 * backend between launches.
 */
namespace TeaGarden.Tests;

public sealed class SignInTests
{
    [Fact]
    public void A_guest_accepts_the_terms_once_and_comes_back_to_the_same_garden()
    {
        using var game = TestGame.AtTitle();
        Assert.False(game.CanTap("choices/guest"));
        game.ChooseGuest();
        var id = game.Player.currentUserId!;
        // The guest's shown name is made of the first eight characters of the id.
        Assert.True(game.Shows($"Guest{id[..8]}."));
        Assert.Contains(ClientAdmissionToken.token, game.Backend.Read($"{game.DocumentPath}/access-control/current"));
        Assert.Equal(["guest_signup", "guest_login"], game.AccountEvents());
        Saves.Early(game.Player);
        // The gold is set without a save, so the quit below has to store it, both for the next
        // launch and for the cloud copy.
        game.EnterGarden().Player.gold = 4321;

        game.Quit();
        game.Launch();

        Assert.True(game.CanTap("welcome/start"));
        Assert.False(game.IsShown("terms"));
        Assert.Equal((id, 4321), (game.Player.currentUserId, game.Player.gold));
        Assert.Equal((4321, ClientAdmissionToken.token), (game.CloudCopy().gold, game.CloudCopy().lastAdmissionToken));
    }

    [Fact]
    public void The_language_can_be_changed_over_the_terms_and_the_logo_follows()
    {
        using var game = TestGame.AtTitle(locale: Locale.KR);
        var logo = (Figure)game.Find("logo");
        Assert.Equal("kr", logo.Skin);
        game.Tap("language", "languages/en", "languages/close");
        Assert.Equal("en", logo.Skin);
        Assert.True(game.Shows("I agree"));
    }

    [Fact]
    public void An_email_account_needs_both_fields_and_its_own_password_and_is_remembered()
    {
        using var game = Accounts.SignedUp();
        game.Log.Allow(nameof(BackendException));
        // Signing out has to save this, since the sign-in further down expects 777 again.
        game.Player.gold = 777;
        game.SignOut();

        // Each row gets one check further: with both fields empty the e-mail is asked for first,
        // then the password, and only a full pair is refused as a login.
        foreach (var (email, password, complaint) in new[]
        {
            ("", "", "Please enter an email."),
            (Accounts.Email, "", "Please enter your password."),
            (Accounts.Email, "not the password", "Login failed."),
        })
        {
            game.SignIn(email, password);
            Assert.True(game.Says(complaint), complaint);
        }
        // The address is already taken, so signing up must fail and leave nobody loaded.
        game.SignUp(Accounts.Email);
        Assert.True(game.Says("You have failed to sign up."));
        Assert.False(game.Player.dataLoaded);

        game.Tap("signUp/close");
        game.SignIn(Accounts.Email);
        // The greeting uses the part of the address before the @ sign.
        Assert.True(game.Shows("Hello, juniper."));
        Assert.Equal((777, "email"), (game.Player.gold, game.Player.provider));
        // Neither the sign-up nor the refused tries leave an event; only the login that worked
        // does.
        Assert.Equal(["login"], game.AccountEvents());

        game.EnterGarden().SignOut();
        game.Tap("choices/email");
        // The address is filled in for the next time, but the password is not.
        Assert.Equal([Accounts.Email, ""], game.All<TextField>().Select(field => field.Text));
    }

    [Fact]
    public void A_player_whom_the_server_slows_down_is_told_to_wait()
    {
        using var game = Accounts.SignedUp();
        game.Log.Allow(nameof(BackendException));
        game.SignOut();
        // Six wrong guesses still get the ordinary refusal. The seventh, after the first check, is
        // the one that is told to wait.
        for (var guess = 0; guess < 6; guess++)
            game.SignIn(Accounts.Email, "not the password");
        Assert.False(game.Says("Too many tries from here. Please wait a little and try again."));
        game.SignIn(Accounts.Email, "not the password");
        Assert.True(game.Says("Too many tries from here. Please wait a little and try again."));
    }

    [Fact]
    public void Google_is_offered_on_Android_only_and_signs_up_once()
    {
        // The block ends the desktop game before the Android one is launched.
        using (var desktop = TestGame.AtTitle())
            Assert.False(((Button)desktop.Find("choices/google")).Interactable);

        using var game = new TestGame { Host = { System = HostSystem.Android } }.Launch();
        game.Log.Allow("Cancelled.");
        game.AcceptTerms();
        // No Google token has been set yet, so this attempt counts as cancelled.
        game.Tap("choices/google");
        Assert.True(game.Shows("Google social login failed: Cancelled."));

        game.Host.GoogleIdToken = game.Backend.GoogleIdToken("subject", Accounts.Email);
        game.Tap("choices/google");
        var id = game.Player.currentUserId;
        game.SignOut();
        game.Tap("choices/google");
        Assert.Equal((id, "google"), (game.Player.currentUserId, game.Player.provider));
        // The first success records a sign-up and a login, the second a login only, as the account
        // is then known by its token.
        Assert.Equal(["google_signup", "login", "login"], game.AccountEvents());
    }

    [Fact]
    public void On_a_computer_the_grey_Google_choice_says_why_and_signs_nobody_in()
    {
        using var game = TestGame.AtTitle();
        game.AcceptTerms();
        game.Tap("choices/unavailable");
        Assert.True(game.Shows(I18n.Format("Google sign-in is only on Android phones.")));
        Assert.True(game.CanTap("choices/guest"));
        Assert.True(RootStore.instance.playerDataStoreRepository.IsCurrentUserEmpty());
    }

    /// <summary>
    /// Without a time the document is removed from the server; with one it stays, but holds a time
    /// that cannot be read. Both are tried for a guest and for an e-mail account.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, null)]
    [InlineData(true, "not a time")]
    [InlineData(false, "not a time")]
    public void A_missing_or_bad_document_leads_to_the_choices_and_only_a_guest_stays_signed_in(bool isGuest, string? badTime)
    {
        using var game = isGuest ? TestGame.AtTitle().SignInAsGuest() : Accounts.SignedUp();
        var (path, key) = (game.DocumentPath, game.DeviceCopyKey);
        game.Quit();
        // Without this, the copy on the device could stand in for the spoilt document and the load
        // might succeed.
        game.Store.Remove(key);
        if (badTime == null)
            game.Backend.Write(path, null);
        else
            game.Backend.Edit(path, document => document["lastEnergyGainAt"] = badTime);
        game.Log.Allow(badTime ?? SignInHelper.LoadFailedKey);

        game.Launch().Step(2);

        Assert.True(game.Says(SignInHelper.LoadFailedKey));
        Assert.True(game.CanTap("choices/guest"));
        Assert.Equal(isGuest, BackendConnection.Current.Auth.CurrentUser != null);
    }

    [Fact]
    public void An_edited_device_copy_is_ignored()
    {
        using var game = Accounts.SignedUp();
        var (key, gold) = (game.DeviceCopyKey, game.Player.gold);
        game.Quit();
        // Only the gold changes and the rest of the stored text stays as it was. If the
        // replacement matched nothing, the count of the forgery message below would be 0 and the
        // test would fail.
        game.Store.Set(key, game.Store.Get(key)!.Replace($"\"gold\":{gold}", "\"gold\":999999"));
        game.Log.Allow("forgery");

        Assert.Equal(gold, game.Launch().Player.gold);
        Assert.Equal(1, game.Log.Count("forgery"));
    }

    [Fact]
    public void A_guest_is_warned_before_signing_out_at_the_title()
    {
        using var game = TestGame.AtTitle().SignInAsGuest();
        // The tap opens a warning instead of signing out, and closing it keeps the guest loaded.
        game.Tap("welcome/signOut", "alarm/close");
        Assert.True(game.Player.dataLoaded);
    }
}
