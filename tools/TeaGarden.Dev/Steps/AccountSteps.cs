namespace TeaGarden.Dev;

/// <summary>Signing up, in and out, by the title's and the settings' own controls.</summary>
public static class AccountSteps
{
    public const string Password = "oolong-at-four";

    extension(TestGame game)
    {
        /// <summary>Does nothing on a device where they have been accepted.</summary>
        public void AcceptTerms()
        {
            if (game.IsShown("terms"))
                game.Tap("terms/agree");
        }

        public void ChooseGuest()
        {
            game.AcceptTerms();
            game.Tap("choices/guest", "alarm/confirm");
            WaitForAnswer(game);
        }

        public void SignUp(string email, string password = Password)
        {
            OpenEmailForm(game);
            game.Tap("signIn/toSignUp");
            Submit(game, "signUp", email, password);
        }

        public void SignIn(string email, string password = Password)
        {
            OpenEmailForm(game);
            Submit(game, "signIn", email, password);
        }

        /// <summary>From the title or the garden, back to the sign-in choices. A guest can do it only at the title.</summary>
        public void SignOut()
        {
            if (game.IsShown("welcome"))
                game.Tap("welcome/signOut");
            else
                game.Tap("menu", "menuPanel/settings", "settingsPanel/signOut");
            if (game.IsShown("alarm"))
                game.Tap("alarm/confirm");
            game.WaitUntil(() => !game.Player.dataLoaded && game.CanTap("choices/guest"));
        }
    }

    static void OpenEmailForm(TestGame game)
    {
        game.AcceptTerms();
        if (!game.IsShown("signIn"))
            game.Tap("choices/email");
    }

    static void Submit(TestGame game, string form, string email, string password)
    {
        game.Type($"{form}/email", email);
        game.Type($"{form}/password", password);
        game.Tap($"{form}/submit");
        WaitForAnswer(game);
    }

    static void WaitForAnswer(TestGame game)
    {
        game.WaitUntil(() => !game.IsShown("spinner") && !game.IsShown("signUp/block"));
        game.Step(2);
    }
}
