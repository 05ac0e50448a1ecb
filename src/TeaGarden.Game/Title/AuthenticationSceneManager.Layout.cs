/*
 * Builds the title's views side by side in one full-size node, together with the terms, the
 * settings button and the language button. The sign-in parts receive this manager so that they can
 * switch views through it. Which view is seen first is settled later, by Initialize.
 */
namespace TeaGarden.Game;

public sealed partial class AuthenticationSceneManager
{
    public readonly Button localeButton;
    /// <summary>
    /// Built with a null action, like the language button, so its click has to be attached from
    /// outside.
    /// </summary>
    public readonly Button settingsButton;

    readonly Node selectLoginMethodInterface;
    readonly TapToStart tapToStartInterface;
    readonly Node signInByEmailInterface;
    readonly Node signUpByEmailInterface;
    /// <summary>
    /// Gets null where other sheets pass OnClose, which leaves the agree button to dismiss it.
    /// </summary>
    readonly Node termOfService;

    public AuthenticationSceneManager() : base("views") => this.Fill().Add(
        selectLoginMethodInterface = new Column(Theme.Gap, new SignInWithGuest(), new SignInWithEmail(this), new SignInWithGoogle())
            .At(0, -650).Named("choices").Hidden(),
        tapToStartInterface = new TapToStart().With(new SignOut(this).At(Engine.Anchor.Bottom, 0, 110)),
        signInByEmailInterface = new SignInByEmailPanel(this),
        signUpByEmailInterface = new SignUpByEmailPanel(this),
        settingsButton = Kit.IconButton("settings", null).At(Engine.Anchor.TopLeft, 32, -32).Hidden(),
        termOfService = Kit.Sheet("Terms of service", null,
            Kit.Text("termsWelcome").Wide(760),
            Term("leaf", "termsPlay"),
            Term("account", "termsAccount"),
            Term("stats", "termsRecords"),
            Term("candy", "termsMoney"),
            Term("trash", "termsDeletion"),
            Kit.Button("I agree", AgreeTermOfService).Named("agree")).Named("terms").Hidden(),
        // Each language is named in its own words, for whoever can't read the one that is on.
        localeButton = Kit.Button("language", null, Tone.Sun,
            new Row(14, Kit.Icon("language", 68), Kit.Label(40, $"{Locale.EN.GetLocaleText()} · {Locale.KR.GetLocaleText()}")))
            .Sized(460, 108).At(Engine.Anchor.TopRight, -24, -20).Hidden());

    /// <summary>
    /// Icon, gap and text take 84 + 24 + 656 = 764 in width before the padding.
    /// </summary>
    static Row Term(string icon, string key) => new Row(24, Kit.Icon(icon, 84), Kit.Text(key, 32).AlignLeft().Wide(656))
        .Padded(28, 22).Backed(new Box(Theme.Sand, Theme.Radius));
}
