/*
 * Takes the title from loading to ready. OnStart hides the sign-in choices, starts the loading
 * line, and waits first for the static data and then for the automatic sign-in. LoadComplete then
 * replaces the line with the version and footer and starts the AuthenticationSceneManager. The
 * process field links the two sides: OnStart changes the words, and the running routine shows them
 * at its next step.
 */
namespace TeaGarden.Game;

/// <summary>The title's picture, and its loading line until the static data is in and the automatic sign-in has ended.</summary>
public sealed partial class TitleScreen : Component
{
    /// <summary>Logged when the title begins to take input.</summary>
    public const string ReadyMessage = "The title is ready.";

    const float DotSeconds = 0.3f;
    const int MostDots = 3;

    readonly AuthenticationAnywhere authenticationAnywhere;
    readonly AuthenticationSceneManager authenticationSceneManager;
    Routine? loadingTextRoutine;
    string process = "DATA LOADING";

    public bool IsReady => footer.IsActive;

    public void LoadComplete()
    {
        loadingTextRoutine?.Stop();
        UpdateAnimationLanguage();
        titleAnimation.Perform("animation");
        SoundManager.instance.PlaySE("nmb_click");
        loadingText.Hide();
        appVersionText.Text = "v" + VersionManager.GetCurrentSemanticVersioning().readableString;
        appVersionText.Show();
        footer.Show();
        authenticationSceneManager.Initialize();
        Log.Info(ReadyMessage);
    }

    public void UpdateAnimationLanguage() => titleAnimation.SetSkin(I18n.GetCurrentLocale() == Locale.KR ? "kr" : "en");

    public IEnumerable<Wait> ChangeLoadingText()
    {
        // Counts 0, 1, 2, 3 and then 0 again, as (3 + 1) % 4 is 0. The loop has no end of its own,
        // so LoadComplete stops the routine.
        for (var dots = 0; ; dots = (dots + 1) % (MostDots + 1))
        {
            loadingText.Text = process + new string('.', dots);
            yield return Wait.RealSeconds(DotSeconds);
        }
    }

    protected override void OnStart() => Run(async () =>
    {
        authenticationSceneManager.HideAllUI();
        UpdateAnimationLanguage();
        titleAnimation.SetAnimation(0, "loading", loop: true);
        loadingTextRoutine = StartRoutine(ChangeLoadingText());
        process = I18n.Format("DATA LOADING");
        await DataBase.instance.IsDataLoadingCompleted();
        process = I18n.Format("AUTO LOGIN");
        await authenticationAnywhere.IsFinishAutoLoginCheck();
        // The screen may have been destroyed during either wait; going on would change dead nodes
        // and leave a locale listener behind.
        if (IsDestroyed)
            return;
        LoadComplete();
        I18n.AddListener(UpdateAnimationLanguage);
    });
}
