/*
 * Signs in with the typed address and password behind the spinner, then has SignInHelper load the
 * player. The event is logged and the address stored only after both have succeeded. The stored
 * address fills the field again when the panel is created.
 */
namespace TeaGarden.Game;

/// <summary>Signs an existing e-mail account in, and remembers its address for next time.</summary>
public sealed class SignInByEmailPanel : EmailForm
{
    public const string REMEMBER_EMAIL_KEY = "REMEMBER_EMAIL_KEY";

    public SignInByEmailPanel(AuthenticationSceneManager views)
        : base("signIn", "Sign in", "signInHint", views.ShowSelectLoginMethodInterface) =>
        sheet.Body.Add(
            Kit.Divider(),
            new Row(Theme.Gap,
                Kit.Text("New to the garden?").Colored(Theme.FadedInk),
                Kit.Button("Sign up", views.ShowSignUpByEmailInterface, Tone.Wood).Sized(280, 104).Named("toSignUp")));

    public async Task OnSignIn()
    {
        SoundManager.instance.PlaySE("click_confirm");
        if (!CheckFields())
            return;
        await AccountAction.BehindSpinner("Login failed.", async () =>
        {
            // Read before the first await, so the address stored later is the one that was
            // submitted, even if the field has changed meanwhile.
            var email = emailInputField.Text;
            // False means that LoadPlayer has already shown its toast, so a plain return is enough
            // here.
            if (!await SignInHelper.LoadPlayer(await RootStore.instance.playerDataStoreRepository.SignIn(email, passwordInputField.Text)))
                return;
            AnalyticsManager.instance.LogEvent("login");
            LocalStorage.Save(REMEMBER_EMAIL_KEY, email);
        });
    }

    protected override void OnCreate() => emailInputField.Text = LocalStorage.GetOrDefault(REMEMBER_EMAIL_KEY, "");

    protected override void OnSubmit() => Run(OnSignIn);
}
