namespace TeaGarden.Game;

/// <summary>Lists the letters waiting on the server; each view hands out its own rewards.</summary>
public sealed partial class MailboxManager : Component
{
    List<Mail> mails = [];

    public void OnOpen()
    {
        Show();
        SoundManager.instance.PlaySE("click_normal");
    }

    public void OnClose()
    {
        Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    public void OnReloadMailbox()
    {
        SoundManager.instance.PlaySE("paper");
        postbox.Punch(1.1f);
        Run(LoadMailboxData);
    }

    public async Task LoadMailboxData()
    {
        if (Addressee.FindOrComplain() is not { } userId)
            return;
        mails = await RootStore.instance.mailboxRepository.GetById(userId);
        if (IsDestroyed)
            return;
        content.DestroyChildren();
        InstantiateMailViews();
    }

    public List<MailView> InstantiateMailViews()
    {
        empty.Active = mails.Count == 0;
        return mails.ConvertAll(mail =>
        {
            var view = content.Add(new MailView());
            view.Removed.AddListener(this, MakeRoom);
            // A letter that can't be shown must not keep the others from the list.
            Log.Guard(() => view.Initialize(mail));
            return view;
        });
    }

    protected override void OnEnable() => Run(async () =>
    {
        await DataBase.instance.IsDataLoadingCompleted();
        await LoadMailboxData();
    });

    // Only so many letters are listed at a time: one that leaves a full list makes room for the next, and an emptied list may
    // not be an empty mailbox. A letter still on its way out would come back, so the list waits until the last has gone.
    void MakeRoom()
    {
        var left = content.Children.OfType<MailView>().Where(view => !view.IsDestroyed).ToList();
        if (IsActive && (left.Count == 0 || mails.Count >= MailboxRepository.MostLetters) && !left.Exists(view => view.isTaking))
            Run(LoadMailboxData);
    }
}
