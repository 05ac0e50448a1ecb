/*
 * Builds the board's node tree in one constructor expression: three tabs above a cork board that
 * holds the post list and the empty note. The fields are assigned within that expression, ready
 * for the methods that reload and filter the posts.
 */
namespace TeaGarden.Game;

public sealed partial class PopupBannerManager
{
    readonly TabButton totalTab;
    readonly TabButton eventTab;
    readonly TabButton announceTab;
    readonly ScrollView list;
    readonly Column content;
    readonly Node empty;

    public PopupBannerManager() : base("board", active: false) => this.Fill().Add(Kit.Sheet("Garden news", OnClose,
        new Row(Theme.Gap,
            totalTab = new TabButton("newsAll", ShowTotalContent).Wide(260),
            eventTab = new TabButton("newsEvents", ShowEventTab).Wide(260),
            announceTab = new TabButton("newsNotices", ShowAnnounceTab).Wide(260)),
        Kit.Image("board/cork").With(
            list = Kit.ScrollList(out content, height: 1068, gap: 8),
            empty = Kit.Panel(Theme.Cream).Sized(640, 340).Rotated(2).With(Kit.EmptyNote("newsEmpty")))));
}
