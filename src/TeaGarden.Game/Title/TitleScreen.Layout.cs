/*
 * Builds the title's nodes and keeps those that LoadComplete and the loading routine change later.
 * The footer and the version start hidden, and IsReady reads the footer's state, so showing the
 * footer early would announce a title that is still loading.
 */
namespace TeaGarden.Game;

public sealed partial class TitleScreen
{
    readonly Figure titleAnimation;
    readonly Node footer;
    readonly Label appVersionText;
    readonly Label loadingText;

    public TitleScreen(AuthenticationAnywhere authenticationAnywhere, AuthenticationSceneManager authenticationSceneManager) : base("title")
    {
        this.authenticationAnywhere = authenticationAnywhere;
        this.authenticationSceneManager = authenticationSceneManager;
        // The scenery goes in first, so that the logo and the labels lie over it.
        this.Fill().Add(
            new TitleScenery(),
            titleAnimation = new Figure("title", "logo") { UseRealTime = true }.Scaled(0.96f).At(0, 470),
            loadingText = Kit.Label(Theme.LargeText).Outlined().At(0, -600),
            footer = Kit.Text("titleFooter", Theme.SmallText).Outlined().At(Engine.Anchor.BottomLeft, 36, 28).Hidden(),
            appVersionText = Kit.Label(Theme.SmallText).Outlined().At(Engine.Anchor.BottomRight, -36, 28).Hidden());
    }
}
