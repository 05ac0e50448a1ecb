namespace TeaGarden.Game;

public sealed partial class TitleScreen
{
    readonly Node footer;
    readonly Label appVersionText;
    readonly Label loadingText;

    public TitleScreen(AuthenticationAnywhere authenticationAnywhere, AuthenticationSceneManager authenticationSceneManager) : base("title")
    {
        this.authenticationAnywhere = authenticationAnywhere;
        this.authenticationSceneManager = authenticationSceneManager;
        this.Fill().Add(
            Kit.Backdrop("UI/loading"),
            Kit.Text("Mossock Tea Garden", 96).Outlined().Wide(900).At(0, 500),
            loadingText = Kit.Label(Theme.LargeText).Outlined().At(0, -600),
            footer = Kit.Text("titleFooter", Theme.SmallText).Outlined().At(Engine.Anchor.BottomLeft, 36, 28).Hidden(),
            appVersionText = Kit.Label(Theme.SmallText).Outlined().At(Engine.Anchor.BottomRight, -36, 28).Hidden());
    }
}
