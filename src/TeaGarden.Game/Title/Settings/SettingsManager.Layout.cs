/*
 * Builds the settings sheet from top to bottom: the account card, three settings, a grid of links
 * and a row of account actions. The buttons call the handlers in the other half of the class,
 * which also fills the labels and switches, as they are built without their values. The panels for
 * linking, deletion, coupons and credits are children of this node, next to the sheet.
 */
namespace TeaGarden.Game;

public sealed partial class SettingsManager
{
    readonly Switch checkBgm;
    readonly Switch checkSoundEffect;
    readonly Label loginAccountEmail;
    readonly Label loginAccountId;
    /// <summary>
    /// Kept in a field because OnCreate hides it on Apple platforms, which leaves three entries in
    /// the grid.
    /// </summary>
    readonly Button useCouponButton;
    /// <summary>
    /// Shares its row with logoutButton, and HideOrNotLinkButton shows exactly one of the two, so
    /// the row holds two buttons at a time.
    /// </summary>
    readonly Button linkAccountButton;
    readonly Button logoutButton;
    readonly AccountDeleteManager accountDeleteManager = new();
    readonly AccountLinkingManager accountLinkingManager = new();
    readonly CouponManager couponManager = new();
    readonly AutoScroll credits = new();
    /// <summary>
    /// Shown only for the length of a sign-out, and added after the sheet and the other panels.
    /// </summary>
    readonly Node block = Kit.Blocker();

    public SettingsManager() : base("settingsPanel", active: false) => this.Fill().Add(
        Kit.Sheet("Settings", OnClose,
            Kit.Card().Sized(Theme.SheetWidth, 170).With(
                Kit.Disc(Theme.Cream, 124).At(Engine.Anchor.Left, 24).With(Kit.Icon("mossock", 96).Moving(Motion.Rock())),
                loginAccountEmail = Kit.Label(40).AlignLeft().OneLine().Sized(630, 56).At(Engine.Anchor.TopLeft, 168, -14),
                loginAccountId = Kit.Label(Theme.SmallText).Colored(Theme.FadedInk).AlignLeft().OneLine().Sized(540, 50)
                    .At(Engine.Anchor.BottomLeft, 168, 34),
                Kit.RoundButton("copy", OnCopyAccountId).At(Engine.Anchor.BottomRight, -12, 12)),
            Setting("music", "Music", checkBgm = new Switch("music", ToggleBgm)),
            Setting("sound", "Sound effects", checkSoundEffect = new Switch("effects", ToggleSoundEffect)),
            Setting("language", "Language", new LocaleSettingsManager()),
            Kit.Divider(),
            new Grid(2, Theme.Gap).With(
                useCouponButton = Entry("coupon", "coupon", "Coupon", OnCouponOpen),
                Entry("feedback", "talk", "Feedback", OnRemainFeedbackLinkOpen),
                Entry("sns", "heart", "Follow us", OnSnsLinkOpen),
                Entry("openCredits", "star", "creditsTitle", credits.Open)),
            Kit.Divider(),
            new Row(Theme.Gap,
                linkAccountButton = Entry("link", "account", "Link account", OnAccountLinkPanelOpen),
                logoutButton = Entry("signOut", "logout", "Sign out", OnSignout),
                Entry("deleteAccount", "trash", "Delete account", OnDeleteAccount))),
        accountLinkingManager,
        accountDeleteManager,
        couponManager,
        credits,
        block);

    /// <summary>
    /// The icon ends at 12 + 76 = 88 and the text starts at 110, which leaves 22 between them.
    /// </summary>
    static Node Setting(string icon, string key, Node control) => new Node().Sized(Theme.SheetWidth, 104).With(
        Kit.Icon(icon, 76).At(Engine.Anchor.Left, 12),
        Kit.Text(key, 40).At(Engine.Anchor.Left, 110),
        control.At(Engine.Anchor.Right));

    /// <summary>
    /// The icon ends at 24 + 68 = 92, just short of the text's left edge at 100. The text has 400 -
    /// 100 - 20 = 280 in width for its one line, so long translations need checking here.
    /// </summary>
    static ChunkyButton Entry(string name, string icon, string key, Action? action) => Kit.Button(name, action, Tone.Cream,
        Kit.Icon(icon, 68).At(Engine.Anchor.Left, 24),
        Kit.Text(key, 34).OneLine().Fill(100, 10, 20, 10)).Sized(400, 116);
}
