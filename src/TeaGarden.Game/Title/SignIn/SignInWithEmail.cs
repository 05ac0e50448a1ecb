namespace TeaGarden.Game;

/// <summary>The choice that leads to the e-mail form.</summary>
public sealed class SignInWithEmail(AuthenticationSceneManager authenticationSceneManager)
    : AccountChoice("email", "mail", "Sign in with email", Tone.Sky)
{
    public void OnSignIn() => authenticationSceneManager.ShowSignInByEmailInterface();

    protected override void OnChosen() => OnSignIn();
}
