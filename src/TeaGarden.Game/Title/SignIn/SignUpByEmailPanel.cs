/*
 * Creates an e-mail account and then its player, behind the panel's own blocker instead of the
 * shared spinner. The blocker's Active state doubles as the busy flag.
 */
namespace TeaGarden.Game;

/// <summary>Makes a new e-mail account and its player.</summary>
public sealed class SignUpByEmailPanel : EmailForm
{
    readonly Node block = Kit.Blocker();

    public SignUpByEmailPanel(AuthenticationSceneManager views)
        : base("signUp", "Sign up", "signUpHint", views.ShowSelectLoginMethodInterface) =>
        Add(block);

    public async Task OnSignUp()
    {
        // The password field's submit leads here as well as the button, so a second run is turned
        // away by the flag too.
        if (block.Active || !CheckFields())
            return;
        block.Show();
        await AccountAction.Attempt("You have failed to sign up.", async () =>
        {
            var userId = await RootStore.instance.playerDataStoreRepository.SignUp(emailInputField.Text, passwordInputField.Text);
            await SignInHelper.CreatePlayer(userId, "email");
            RootStore.instance.playerDataChangedEvent.Invoke();
        });
        // Attempt catches what the steps throw, so the blocker also goes after a failed sign-up.
        block.Hide();
    }

    protected override void OnSubmit() => Run(OnSignUp);
}
