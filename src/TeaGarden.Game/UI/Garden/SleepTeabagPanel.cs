namespace TeaGarden.Game;

/// <summary>Shows the teabags that were made while the player was away, and offers to double them.</summary>
/// <remarks>
/// Counting restarts the creatures' clocks, so whatever the player is sure to get goes into the bag at once.
/// Closing the game on the open panel then loses nothing.
/// </remarks>
public sealed partial class SleepTeabagPanel : Component
{
    const int MostFlights = 10;

    /// <summary>Counted and not yet received: the player may go away more than once before the panel has its turn.</summary>
    readonly List<Teabag> teabags = [];

    readonly List<Teabag> undoubled = [];

    static PlayerData Player => PlayerData.instance;

    public bool IsWaiting => !Active && teabags.Count > 0;

    public void CalculateSleepTeabagAndOpenIfExists()
    {
        CalculateSleepTeabag();
        OpenIfExists();
    }

    /// <remarks>It counts even while the panel is open, so that every stretch away restarts the clocks and is never paid twice.</remarks>
    public void CalculateSleepTeabag()
    {
        if (!Player.tutorialNmbEnded)
            return;
        var placed = Player.playerNMBs.Where(nmb => nmb.isPlaced);
        List<Teabag> made = [.. placed.Select(nmb => nmb.DropTeabagConsideringUserSleepTime()).OfType<Teabag>()];
        if (made.Count == 0)
            return;
        AddToBag(made);
        teabags.AddRange(made);
        undoubled.AddRange(made);
        if (Player.IsAdvertisementRemovalUser())
            Double();
        Player.SaveWithoutThrottle();
        if (Active)
            ShowTeabags();
    }

    public void OpenIfExists()
    {
        if (!IsWaiting)
            return;
        ShowTeabags();
        ShowOffer();
        Show();
    }

    // A pass to play without ads may end, or be bought, while the panel is open; a pass that ran out must not leave an ad as the
    // only way out.
    protected override void OnUpdate() => ShowOffer();

    void ShowOffer()
    {
        var isAdFree = Player.IsAdvertisementRemovalUser();
        receiveButton.Active = receiveDoubleAdIcon.Active = !isAdFree;
        receiveDoubleFreeIcon.Active = isAdFree;
    }

    public void OnReceive()
    {
        foreach (var (teabag, slot) in teabags.DistinctBy(teabag => teabag.id).Zip(itemSlotsParent.Children).Take(MostFlights))
            ResourceAnimator.instance.GetItem(teabag.sprite, slot);
        teabags.Clear();
        undoubled.Clear();
        SoundManager.instance.PlaySE("summary");
        Hide();
    }

    public void OnReceiveDouble()
    {
        if (Player.IsAdvertisementRemovalUser())
        {
            ReceiveDouble();
            return;
        }
        AdManager.WithSpinner(AdManager.instance.ShowSleepDoubleAd, ReceiveDouble);
    }

    void ReceiveDouble()
    {
        Log.Info($"OnReceiveDouble work, reward teabag count is {teabags.Count}");
        teabags.ForEach(teabag => Log.Info($"OnReceiveDouble: teabags[i] {teabag.name}, {2 * teabag.count}"));
        Double();
        Player.SaveWithoutThrottle();
        OnReceive();
    }

    void Double()
    {
        AddToBag(undoubled);
        undoubled.Clear();
    }

    static void AddToBag(List<Teabag> made) => made.ForEach(teabag => Player.AddTeabag(teabag.GetNew(), teabag.count));
}
