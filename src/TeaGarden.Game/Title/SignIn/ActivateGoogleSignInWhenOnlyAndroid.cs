namespace TeaGarden.Game;

/// <summary>Greys the Google choice out where the platform doesn't offer it.</summary>
public sealed class ActivateGoogleSignInWhenOnlyAndroid(Button button, Label text) : Component
{
    const float UnavailableAlpha = 0.5f;

    protected override void OnStart()
    {
        button.Interactable = AndroidHelper.IsAndroidPlatform;
        text.Alpha = button.Interactable ? 1 : UnavailableAlpha;
    }
}
