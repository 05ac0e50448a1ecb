namespace TeaGarden.Game;

/// <summary>The frame round every call to the account service: the spinner while it runs, a toast if it fails.</summary>
static class AccountAction
{
    const string WaitKey = "Too many tries from here. Please wait a little and try again.";

    /// <summary>Runs the steps behind the spinner. The failure's text may have a place for the cause.</summary>
    public static Task BehindSpinner(string failureKey, Func<Task> steps) => Spin(() => Attempt(failureKey, steps));

    /// <summary>As <see cref="BehindSpinner"/>, for steps that need the ID token of a Google account that the player picks.</summary>
    public static Task WithGoogleAccount(GoogleSignInConfiguration? configuration, string failureKey, Func<string, Task> steps) =>
        Spin(() => Attempt("Google social login failed: {0}", async () =>
        {
            var idToken = await App.Current.Host.PickGoogleAccount(configuration ?? throw new PlatformNotSupportedException());
            await Attempt(failureKey, () => steps(idToken));
        }));

    /// <summary>Null where the platform has no Google sign-in.</summary>
    public static GoogleSignInConfiguration? GoogleConfiguration() =>
        AndroidHelper.IsAndroidPlatform ? new(Configuration.GOOGLE_WEB_CLIENT_ID, RequestEmail: true, RequestIdToken: true) : null;

    public static async Task Attempt(string failureKey, Func<Task> steps)
    {
        // A displaced run writes nothing: it would leave a new account without a document, or play an old one unsaved.
        if (ClientAdmissionToken.isRevoked)
        {
            MultiClientUsageDetector.AskToQuit();
            return;
        }

        try
        {
            await steps();
        }
        catch (Exception error)
        {
            AlarmManager.instance.Toast(IsToldToWait(error) ? WaitKey : failureKey, error.Message);
            SoundManager.instance.PlaySE("error");
            Log.Error(error.Message);
        }
    }

    static bool IsToldToWait(Exception? error)
    {
        for (; error != null; error = error.InnerException)
        {
            if (error is BackendException { Error: BackendError.TooManyRequests })
                return true;
        }
        return false;
    }

    static async Task Spin(Func<Task> work)
    {
        AlarmManager.instance.OpenSpinnerPanel();
        await work();
        AlarmManager.instance.CloseSpinnerPanel();
    }
}
