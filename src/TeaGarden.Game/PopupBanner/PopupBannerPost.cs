/*
 * Builds the note's nodes once; Initialize fills them from a BoardPost, and HideOrNot decides
 * whether the note is seen. Initialize leaves visibility alone, so a filter pass has to follow it,
 * as it does when PopupBannerManager reloads.
 */
namespace TeaGarden.Game;

/// <summary>One post, as a note pinned to the board. It grows with its text.</summary>
public sealed class PopupBannerPost : Column
{
    public const string Announcement = "announce";

    const float TextWidth = 480;

    static readonly Color noticeColor = Theme.Ink;
    static readonly Color eventColor = Color.Hex("#8A3F35");

    /// <summary>The pictures that a post's image can name.</summary>
    static readonly Dictionary<string, string> Pictures = new()
    {
        ["mossock"] = "UI/icon_mossock",
        ["ticket"] = "item/etc/nmbTicket",
        ["parcel"] = "item/shop/package_daily",
    };

    readonly Image image = new Image().Sized(146);
    readonly Label title = Kit.Label(42).AlignLeft().Wide(TextWidth);
    readonly Label description = Kit.Label(32).AlignLeft().Wide(TextWidth);
    readonly Label createdAt = Kit.Label(Theme.SmallText).AlignRight().Wide(TextWidth).Faded(0.65f);
    readonly Node eventBg = Kit.Panel(Color.Hex("#FFE6DC"), 16).Fill().Named("event");

    /// <summary>
    /// Starts as an empty post, so HideOrNot meets no null before Initialize.
    /// </summary>
    BoardPost boardPost = new();

    /// <param name="index">Its place on the board; neighbours hang askew in opposite ways.</param>
    public PopupBannerPost(int index) : base(gap: 0) => this.Named("post").Padded(0, 20).Rotated(index % 2 == 0 ? 0.8f : -0.8f).Add(
        new Row(24, Kit.Disc(Theme.Sand, 180).With(image), new Column(10, title, description, createdAt))
            .Padded(30, 34)
            .Backed(new Node().With(
                new Box(Theme.Shadow, 16).Fill().At(6, -10),
                Kit.Panel(Color.White, 16).Fill(),
                eventBg,
                Kit.Image("board/pin").At(Engine.Anchor.Top, 0, 26))));

    public void Initialize(BoardPost post)
    {
        boardPost = post;
        // Any category but "announce" gets the event look, even a null one. HideOrNot compares
        // exactly, so a "news" post would look like an event but be listed only under the total
        // tab.
        var isEvent = eventBg.Active = post.category != Announcement;
        title.Text = BilingualText.Title(post.title);
        description.Text = BilingualText.Body(post.description);
        createdAt.Text = TimeUtils.FormatYYYYMMDD(TimeUtils.From(post.createdTimestamp));
        title.Color = description.Color = createdAt.Color = isEvent ? eventColor : noticeColor;
        // A null image becomes an empty key, as a dictionary lookup throws on null. Names outside
        // Pictures fall back to the gift or the notice icon.
        image.Sprite = Sprites.Load(Pictures.GetValueOrDefault(post.image ?? "", isEvent ? "UI/icon_gift" : "UI/icon_notice"));
    }

    /// <summary>
    /// An unrevealed post stays hidden under every tab. A null or empty category lets all the
    /// others through.
    /// </summary>
    public void HideOrNot(string? category) =>
        Active = boardPost.revealed && (StringUtils.IsEmpty(category) || category == boardPost.category);
}
