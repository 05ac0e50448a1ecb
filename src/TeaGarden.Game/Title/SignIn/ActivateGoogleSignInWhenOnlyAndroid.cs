namespace TeaGarden.Game;

/// <summary>Greys the Google choice out where the platform doesn't offer it, and tells a player who taps it there why.</summary>
public sealed class ActivateGoogleSignInWhenOnlyAndroid : Component
{
    const float UnavailableAlpha = 0.5f;

    readonly Button button;
    readonly Label text;
    readonly Button explanation;

    public ActivateGoogleSignInWhenOnlyAndroid(Button button, Label text)
    {
        (this.button, this.text) = (button, text);
        this.Fill().Add(explanation = new Button("unavailable", Explain) { Reacts = false }.Fill().Hidden());
    }

    protected override void OnStart()
    {
        button.Interactable = AndroidHelper.IsAndroidPlatform;
        text.Alpha = button.Interactable ? 1 : UnavailableAlpha;
        explanation.Active = !button.Interactable;
    }

    void Explain()
    {
        button.Shake(8);
        AlarmManager.instance.Toast("Google sign-in is only on Android phones.");
    }
}
