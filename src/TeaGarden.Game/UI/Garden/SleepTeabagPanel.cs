namespace TeaGarden.Game;

/// <summary>Shows the teabags that were made while the player was away, and offers to double them.</summary>
/// <remarks>
/// Counting restarts the creatures' clocks, so whatever the player is sure to get goes into the bag at once.
/// Closing the game on the open panel then loses nothing.
/// </remarks>
public sealed partial class SleepTeabagPanel : Component
{
    const int MostFlights = 10;

    List<Teabag> teabags = [];
    bool isDoubled;

    static PlayerData Player => PlayerData.instance;

    public void CalculateSleepTeabagAndOpenIfExists()
    {
        if (Active || !Player.tutorialNmbEnded)
            return;
        var placed = Player.playerNMBs.Where(nmb => nmb.isPlaced);
        teabags = [.. placed.Select(nmb => nmb.DropTeabagConsideringUserSleepTime()).OfType<Teabag>()];
        if (teabags.Count == 0)
            return;
        var isAdFree = Player.IsAdvertisementRemovalUser();
        isDoubled = false;
        AddEachOnce();
        if (isAdFree)
            Double();
        Player.SaveWithoutThrottle();

        ShowTeabags();
        receiveButton.Active = receiveDoubleAdIcon.Active = !isAdFree;
        receiveDoubleFreeIcon.Active = isAdFree;
        Show();
    }

    public void OnReceive()
    {
        foreach (var (teabag, slot) in teabags.Zip(itemSlotsParent.Children).Take(MostFlights))
            ResourceAnimator.instance.GetItem(teabag.sprite, slot);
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
        if (!isDoubled)
            AddEachOnce();
        isDoubled = true;
    }

    void AddEachOnce() => teabags.ForEach(teabag => Player.AddTeabag(teabag.GetNew(), teabag.count));
}
