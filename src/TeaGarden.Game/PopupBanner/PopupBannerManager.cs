/*
 * Keeps the last board read and turns it into post nodes, which the tabs show or hide without
 * rebuilding them. OnOpen draws what is cached at once and fetches only when there is no named
 * board yet; the fetch ends in another reload. PopupBannerMonitoringManager fills the same cache
 * through TryLoadBoardData before it calls OnOpen.
 */
namespace TeaGarden.Game;

/// <summary>The notice board: the operators' events and announcements under three tabs.</summary>
public sealed partial class PopupBannerManager : Component
{
    const string BoardName = "popup_banners";

    Board? board;
    List<PopupBannerPost> popupBannerPosts = [];

    public static bool IsSwitchedOn => DataBase.instance.GetSystemProperty("popupBannerVisible", "FALSE") == "TRUE";

    public void OnOpen()
    {
        Show();
        SoundManager.instance.PlaySE("click_normal");
        ReloadBoardPostContent();
        if (IsSwitchedOn && StringUtils.IsEmpty(board?.name))
            Run(FetchBoard);
    }

    public void OnClose()
    {
        Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    /// <summary>Null when there is no board; a failed read faults the task.</summary>
    public async Task<Board?> LoadBoardData() => board = await RootStore.instance.boardRepository.GetById(BoardName);

    /// <summary>Null also when the read fails.</summary>
    public async Task<Board?> TryLoadBoardData()
    {
        // Ended lets a failed read be examined as a task, so the later await only unwraps the
        // result. A read that throws leaves board as it was.
        var read = await LoadBoardData().Ended();
        if (!read.IsError())
            return await read;
        Log.Warning($"The notice board can't be read: {read.Exception?.GetBaseException().Message}");
        return null;
    }

    public void ReloadBoardPostContent()
    {
        content.DestroyChildren();
        popupBannerPosts = InstantiateBoardPost();
        // New posts haven't been through HideOrNot yet, so this must follow to hide the unrevealed
        // ones. It also goes back to the first tab.
        Filter(totalTab, null);
    }

    public List<PopupBannerPost> InstantiateBoardPost()
    {
        var posts = board?.posts ?? [];
        empty.Active = posts.Count == 0;
        // Spreading into a list runs the Select once, here; left lazy, it would add new posts at
        // each pass.
        return [.. posts.Select((post, index) => content.Add(new PopupBannerPost(index)).Set(view => view.Initialize(post)))];
    }

    public void ShowTotalContent() => ChooseTab(totalTab, null);

    public void ShowEventTab() => ChooseTab(eventTab, "event");

    public void ShowAnnounceTab() => ChooseTab(announceTab, PopupBannerPost.Announcement);

    public void ShowAllBoardPostsByCategory() => HideOrNotBoardPostsByCategory(null);

    public void HideOrNotBoardPostsByCategory(string? category) => popupBannerPosts.ForEach(post => post.HideOrNot(category));

    public void FocusTab(TabButton tab) => tab.Selected = true;

    public void UnfocusTab(TabButton tab) => tab.Selected = false;

    async Task FetchBoard()
    {
        // The reload in OnOpen has just shown the empty note, which would be premature while the
        // read is under way.
        empty.Hide();
        await TryLoadBoardData();
        // The board may be destroyed during the await. A failed read reloads too, which brings the
        // empty note back.
        if (!IsDestroyed)
            ReloadBoardPostContent();
    }

    void ChooseTab(TabButton tab, string? category)
    {
        Filter(tab, category);
        SoundManager.instance.PlaySE("click_normal");
    }

    void Filter(TabButton tab, string? category)
    {
        Array.ForEach([totalTab, eventTab, announceTab], UnfocusTab);
        FocusTab(tab);
        HideOrNotBoardPostsByCategory(category);
        list.Offset = 0;
    }
}
