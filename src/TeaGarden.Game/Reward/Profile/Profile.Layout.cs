/*
 * Builds the player's card and the portrait picker as two hidden sheets, and holds the labels and
 * images that the rest of the class fills in. The card's buttons open the picker or the naming
 * panel. NameRow and Tile lay out its repeated parts.
 */
namespace TeaGarden.Game;

public sealed partial class Profile
{
    /// <summary>The scene stacks it over the story, which also asks for names.</summary>
    public readonly NamingPanel namingPanel = new();

    /// <summary>
    /// Not part of the card: OnCreate puts it on the profile button of the HUD.
    /// </summary>
    readonly Image portraitInMain = new Image().Fill(10).Named("face");
    readonly Image portrait = new Image().Fill(10);
    readonly Label nickname = Kit.Label();
    readonly Label cafeName = Kit.Label();
    readonly Label nmbCollected = Kit.Label();
    readonly Label nmbLevelSum = Kit.Label();
    readonly Label fameSum = Kit.Label();
    readonly Label decoLevel = Kit.Label();
    readonly Node profilePanel;
    readonly Node portraitSelectPanel;
    /// <summary>
    /// Starts empty; OpenPortraits fills it with a slot for each owned portrait.
    /// </summary>
    readonly Grid portraitSlotParent;

    /// <summary>
    /// Both name rows edit with free set to false, so a change made from the card costs
    /// nameDiaCost.
    /// </summary>
    public Profile() => this.Fill().Add(
        profilePanel = Kit.Sheet("Profile", CloseProfile,
            Kit.Image("profile/veranda").With(new Button("portrait", OpenPortraits).Sized(290).At(0, -24).With(
                Kit.Pill(Theme.Wood).Fill(),
                portrait,
                Kit.Pill(Theme.Cream).Sized(88).At(Engine.Anchor.BottomRight, 6, 0).With(Kit.Icon("switch", 60)))),
            NameRow("account", "user nickname", nickname, () => EditNickname(free: false)).Named("nickname"),
            NameRow("cafe", "cafe name", cafeName, () => EditCafename(free: false)).Named("cafeName"),
            Kit.Divider(),
            new Grid(2, 20).With(
                Tile("collection", "profileCollected", nmbCollected),
                Tile("mossock", "profileLevels", nmbLevelSum),
                Tile("fame", "profileFame", fameSum),
                Tile("decorate", "profileGardening", decoLevel))).Named("playerCard").Hidden(),
        portraitSelectPanel = Kit.Sheet("Choose a portrait", ClosePortraits,
            Kit.ScrollGrid(out portraitSlotParent, columns: 3, height: 790)).Named("portraits").Hidden());

    /// <summary>
    /// The caption and the name share a height of 136: the caption takes 12 to 54 and the name 52
    /// to 122. Both start at 132, past the icon's right edge at 22 + 88 = 110.
    /// </summary>
    static Node NameRow(string icon, string key, Label name, Action edit) => Kit.Panel(Color.White).Sized(Theme.SheetWidth, 136).With(
        Kit.Icon(icon, 88).At(Engine.Anchor.Left, 22),
        Kit.Text(key, Theme.SmallText).Colored(Theme.FadedInk).AlignLeft().Fill(132, 12, 130, 82),
        name.FontSize(48).AlignLeft().OneLine().Fill(132, 52, 130, 14),
        Kit.RoundButton("edit", edit).At(Engine.Anchor.Right, -20));

    /// <summary>
    /// The texts start at 140, past the disc's right edge at 18 + 116 = 134.
    /// </summary>
    static Node Tile(string icon, string key, Label value) => Kit.Card().Sized(400, 160).With(
        Kit.Disc(Theme.Cream, 116).At(Engine.Anchor.Left, 18).With(Kit.Icon(icon, 92)),
        Kit.Text(key, Theme.SmallText).Colored(Theme.FadedInk).OneLine().Fill(140, 20, 12, 96),
        value.FontSize(Theme.TitleText).OneLine().Fill(140, 64, 12, 18));
}
