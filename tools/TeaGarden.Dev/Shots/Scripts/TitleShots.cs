/*
 * Walks from the terms through guest and email sign-up, then signs out and enters the garden as a
 * guest for the settings and their panels. See taps first and takes the picture after, so each
 * call's taps usually begin by closing what the previous picture showed.
 */
namespace TeaGarden.Dev;

/// <summary>The title's views, the settings and what they lead to.</summary>
sealed class TitleShots : ShotScript
{
    const string Email = "juniper@mossock.example";

    protected override void Play()
    {
        using var game = AtTitle();
        game.Wait(3);
        Take(game, "terms");
        See(game, "choices", "terms/agree");
        See(game, "google", "choices/unavailable");
        // Lets the notice from the unavailable choice pass before the next picture.
        game.Wait(3.5f);
        See(game, "guest", "choices/guest");
        See(game, "sign-in", "alarm/close", "choices/email");
        game.Tap("signIn/toSignUp");
        game.Type("signUp/email", Email);
        game.Type("signUp/password", AccountSteps.Password);
        Take(game, "sign-up");
        See(game, "start", "signUp/submit");

        game.SignOut();
        game.SignInAsGuest(Saves.Early).EnterGarden();
        See(game, "settings", "menu", "menuPanel/settings");
        game.Host.HasBrowser = false;
        See(game, "no-browser", "settingsPanel/feedback");
        // The browser is missing for the feedback picture only and is restored before the later
        // panels.
        game.Host.HasBrowser = true;
        See(game, "credits", "openCredits");
        See(game, "linking", "credits/close", "settingsPanel/link");
        See(game, "deletion", "linking/close", "deleteAccount");
    }

    void See(TestGame game, string name, params string[] taps)
    {
        game.Tap(taps);
        game.Wait(0.5f);
        Take(game, name);
    }
}
