namespace TeaGarden.Game;

public sealed partial class MailboxManager
{
    readonly Column content;
    readonly Node empty = Kit.EmptyNote("mailEmpty").Hidden();
    readonly Node postbox = Kit.Image("mail/postbox").Pivoted(Engine.Anchor.Bottom);

    public MailboxManager() : base("mailbox", active: false) => this.Fill().Add(Kit.Sheet("mailTitle", OnClose,
        new Box(Theme.Mist, Theme.Radius).FillWidth().Tall(250).With(
            Kit.Image("garden/cloud").Scaled(0.7f).At(-280, 50).Moving(Motion.Sway(new Vector2(16, 0), 9)),
            Kit.Image("garden/cloud").Scaled(0.5f).At(270, 74).Moving(Motion.Sway(new Vector2(12, 0), 7)),
            postbox.At(0, -4),
            Kit.IconButton("refresh", OnReloadMailbox, size: 104).At(Engine.Anchor.BottomRight, -18, 16)),
        new Node().FillWidth().Tall(920).With(Kit.ScrollList(out content, 920), empty)));
}
