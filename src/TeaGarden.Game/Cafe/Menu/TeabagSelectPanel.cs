namespace TeaGarden.Game;

/// <summary>The teabag list. It chooses the day's menu, the teabag for a cup, or the teabag that the bird's flight costs.</summary>
public sealed partial class TeabagSelectPanel : Component
{
    /// <summary>The day's menu: the player's own stacks, in the order in which they were picked.</summary>
    public readonly List<Teabag> teabagsInCafe = [];
    public readonly List<TeabagSlot> slots = [];

    readonly List<Teabag> teabagsInStage = [];
    Cup? cup;

    /// <summary>The teabags of the menu that are still in stock.</summary>
    public List<Teabag> usableTeabagsInCafe => teabagsInCafe.FindAll(teabag => teabag.count > 0);

    /// <summary>The stage that the menu is for.</summary>
    public Stage MenuStage => MainGardenScene.instance.stageController.ShownStage;

    static CafeController cafe => MainGardenScene.instance.cafeController;

    /// <summary>Sees to it that there is a row for every kind of teabag.</summary>
    public void SetSlots()
    {
        while (slots.Count < DataBase.instance.AllTeabags.Count)
            slots.Add(slotsParent.Add(new TeabagSlot(this)));
    }

    public void OpenFromStage(Stage currentStage)
    {
        teabagsInCafe.Clear();
        teabagsInStage.Clear();
        teabagsInStage.AddRange(PlayerData.instance.playerTeabags.Where(teabag =>
            PlayerData.instance.FindNmb(teabag.id)?.LevelOf(currentStage.taste) >= currentStage.tasteLevel));
        tasteLevel.Text = I18n.Format("{0} Lv.{1} teabags only", I18n.Format($"{currentStage.taste}"), currentStage.tasteLevel);
        tasteIcon.Sprite = Sprites.Load($"UI/icon_{currentStage.taste}");
        UpdateMenuCountForStage();
        UpdateInventoryForStage();
        Open(TeabagListMode.Stage);
    }

    public void OpenFromCup(Cup cup)
    {
        this.cup = cup;
        UpdateInventoryForCup();
        Open(TeabagListMode.Cup);
    }

    public void OpenFromBirdGame(int minimumCount, Action<Teabag> useAtBirdGame)
    {
        teabagForBirdGame.Text = I18n.Format("Only teabags with {0} or more are visible.", minimumCount);
        UpdateInventoryForBirdGame(minimumCount, useAtBirdGame);
        Open(TeabagListMode.BirdGame);
    }

    public void Close()
    {
        Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    public void ToggleUsingAtCafe(Teabag teabag)
    {
        var wasOnMenu = teabagsInCafe.RemoveAll(picked => picked.id == teabag.id) > 0;
        if (!wasOnMenu)
            teabagsInCafe.Add(teabag);
        SoundManager.instance.PlaySE(wasOnMenu ? "click_back" : "click_normal");
        UpdateMenuCountForStage();
    }

    public void UpdateMenuCountForStage()
    {
        var isEnough = teabagsInCafe.Count >= MenuStage.minimalMenuCount;
        menuCount.Text = $"{I18n.Format("MENU")} {teabagsInCafe.Count}/{MenuStage.minimalMenuCount}";
        menuCount.Color = isEnough ? Theme.DarkLeaf : Theme.Berry;
        menuCount.Punch();
        startButton.Interactable = startButtonStorymode.Interactable = isEnough;
    }

    public void UpdateInventoryForStage() => FillRows(teabagsInStage, (slot, teabag) => slot.AddTeabagForStage(teabag));

    public void UpdateInventoryForCup()
    {
        if (cup is { } waiting)
            FillRows(usableTeabagsInCafe, (slot, teabag) => slot.AddTeabagForCup(teabag, waiting, MenuStage.tasteLevel));
    }

    public void UpdateInventoryForBirdGame(int minimumCount, Action<Teabag> useAtBirdGame) => FillRows(
        PlayerData.instance.playerTeabags.FindAll(teabag => teabag.count >= minimumCount),
        (slot, teabag) => slot.AddTeabagForBirdGame(teabag, useAtBirdGame));

    protected override void OnCreate()
    {
        PlayerData.instance.stateReplacedEvent.AddListener(FollowNewRecords);
        MainGardenScene.instance.walletBar.energySubscriber.openText = energyCost;
    }

    // The lists must hold the stacks that are counted down, and a load replaces those.
    void FollowNewRecords()
    {
        foreach (var list in new[] { teabagsInCafe, teabagsInStage })
        {
            var stacks = list.Select(teabag => PlayerData.instance.FindTeabag(teabag.id)).OfType<Teabag>().ToList();
            list.Clear();
            list.AddRange(stacks);
        }
        Hide();
    }

    void FillRows(List<Teabag> teabags, Action<TeabagSlot, Teabag> fill)
    {
        SetSlots();
        foreach (var (index, slot) in slots.Index())
        {
            if (index < teabags.Count)
                fill(slot, teabags[index]);
            else
                slot.RemoveTeabag();
        }
        empty.Active = teabags.Count == 0;
    }

    void Open(TeabagListMode mode)
    {
        stageUI.Active = nmbManager.Active = startButtons.Active = mode == TeabagListMode.Stage;
        teabagForBirdGame.Active = mode == TeabagListMode.BirdGame;
        ArrangeFor(mode);
        Show();
        SoundManager.instance.PlaySE("shelf");
    }

    // A cup hides the steam and frost of the counter while the list is up, and only a chosen teabag would bring them back.
    void OnCloseButton()
    {
        Close();
        cafe.ToggleCupEffect(true);
    }
}
