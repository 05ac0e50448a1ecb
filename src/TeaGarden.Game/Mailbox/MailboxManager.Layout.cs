/*
 * Builds the mailbox sheet: a meadow with the postbox and reload button above the scrolled list.
 * The list's content column is kept so that each load can empty and refill it.
 */
namespace TeaGarden.Game;

public sealed partial class MailboxManager
{
    readonly Column content;
    /// <summary>
    /// Hidden until a load has found no letters.
    /// </summary>
    readonly Node empty = Kit.EmptyNote("mailEmpty").Hidden();
    readonly Node postbox = Kit.Image("mail/postbox").Pivoted(Engine.Anchor.Bottom);

    public MailboxManager() : base("mailbox", active: false) => this.Fill().Add(Kit.Sheet("mailTitle", OnClose,
        Kit.Meadow(
            postbox.At(40, -16),
            Kit.Mascot("Herb_mint").Scaled(0.62f).Mirrored().At(-220, -116),
            Kit.IconButton("refresh", OnReloadMailbox, size: 104).At(Engine.Anchor.BottomRight, -18, 16)),
        new Column(0, Kit.SnugList(out content, 1000), empty).FillWidth()));
}
