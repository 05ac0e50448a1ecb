/*
 * Puts the sign-in scene together: the constructor hands the two authentication objects to the
 * title screen, ties two buttons to the sheets they open, and adds the nodes, with the sheets on a
 * canvas layer of their own.
 */
namespace TeaGarden.Game;

/// <summary>The scene in which the player signs in.</summary>
public sealed class TitleScene : Node
{
    public const string SceneName = "Title";

    public readonly AuthenticationAnywhere authenticationAnywhere = new();
    public readonly AuthenticationSceneManager authenticationSceneManager = new();
    public readonly TitleScreen titleScreen;
    public readonly LocaleManager languages = new();
    public readonly SettingsManager settingsManager = new();

    public TitleScene()
    {
        // Field initialisers run before the constructor body, so both objects exist by now.
        titleScreen = new TitleScreen(authenticationAnywhere, authenticationSceneManager);
        authenticationSceneManager.localeButton.Clicked.AddListener(languages.OnOpen);
        authenticationSceneManager.settingsButton.Clicked.AddListener(settingsManager.OnOpen);
        Add(authenticationAnywhere,
            new Canvas(Layer.Place).With(titleScreen, authenticationSceneManager),
            new Canvas(Layer.Sheet).With(languages, settingsManager));
    }
}
