/*
 * Shows what the player owns in three tabs and runs the effects of usable items. UpdateInven sets
 * selectedCategory and FillTab draws the lists from it. Tapping a cell leads to ViewItemDetail,
 * where UseOf gives the detail popup its action. Actions that consume an item end in Spend, which
 * applies the effect, removes one, saves and redraws the tab.
 */
namespace TeaGarden.Game;

/// <summary>The player's bag: teabags, foods and other items in three tabs, and the use of those items that do something.</summary>
public sealed partial class InventoryManager : Component
{
    category selectedCategory;

#pragma warning disable CS8981 // Lower-case, like its members.
    public enum category
#pragma warning restore CS8981
    {
        teabag,
        food,
        etc,
    }

    static PlayerData Player => PlayerData.instance;

    static DataBase Data => DataBase.instance;

    static GardenPanelManager gardenPanelManager => MainGardenScene.instance.gardenPanelManager;

    public void UpdateInven(category tab)
    {
        // Redrawing the open tab, as Spend does, keeps the scroll position; only opening the bag
        // or changing tabs returns to the top.
        if (tab != selectedCategory || !inventoryPanel.Active)
            slots.ScrollToTop();
        selectedCategory = tab;
        FillTab();
        // Must come before Show, which would make the panel active and so lose the difference
        // between opening the bag and turning to a tab.
        SoundManager.instance.PlaySE(inventoryPanel.Active ? "next" : "shelf");
        inventoryPanel.Show();
    }

    public void Close()
    {
        inventoryPanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    public void ViewItemDetail(int i)
    {
        SoundManager.instance.PlaySE("click_normal");
        if (slots[i].teabag is { } teabag)
            AlarmManager.instance.ViewDetail(TeabagDetail(teabag));
        else if (slots[i].item is { } item)
            AlarmManager.instance.ViewDetail(selectedCategory == category.food ? AlarmItemDetail.OfFood(item) : EtcDetail(item));
    }

    protected override void OnCreate() => Run(async () =>
    {
        await Player.IsLoadedFromDatabase();
        // The component may have been destroyed during the wait, and must then attach no
        // listeners.
        if (IsDestroyed)
            return;
        MainGardenScene.instance.hud.inventoryButton.Clicked.AddListener(this, () => UpdateInven(category.teabag));
        // Replaced player data brings other lists, so the cells are filled again from them.
        Player.stateReplacedEvent.AddListener(this, FillTab);
    });

    static AlarmItemDetail TeabagDetail(Teabag teabag)
    {
        // A teabag can be bought or given before its creature is met; it then tastes like a newborn's.
        var maker = Player.FindNmb(teabag.id) ?? Data.FindNimbit(teabag.id);
        return AlarmItemDetail.OfTeabag(teabag, maker);
    }

    AlarmItemDetail EtcDetail(Item item)
    {
        var detail = AlarmItemDetail.Of(item);
        detail.use = UseOf(item);
        // An item for which UseOf returns null is shown without a use button.
        detail.showUseButton = detail.use != null;
        (detail.showQuestion, detail.detailQuestion) = (item.id == FoodBag, OpenFoodbagProbabilty);
        return detail;
    }

    /// <summary>
    /// Choice bags, charms and the exp bottle only open a panel here and are spent later by their
    /// constant ids. The other three are spent at once.
    /// </summary>
    Action? UseOf(Item item) => item.id switch
    {
        FoodBag => () => OpenFoodbag(item),
        "teabagBag" => () => OpenTeabagBag(item),
        "energyBottle" => () => ChargeEnergy(item),
        FoodBagChoice => OpenSelectAllFoodPanel,
        TeabagBagChoice => OpenSelectAllTeabagPanel,
        ExpBottle => SelectNmbForExpBottle,
        HungerCharm => SelectNmbForHungerCharm,
        BiggerCharm => SelectNmbForBiggerCharm,
        SmallerCharm => SelectNmbForSmallerCharm,
        _ => null,
    };

    void FillTab()
    {
        teabagBtn.Selected = selectedCategory == category.teabag;
        foodBtn.Selected = selectedCategory == category.food;
        etcBtn.Selected = selectedCategory == category.etc;
        // With the teabag tab selected this holds the other items, but is not used: both branches
        // below read playerTeabags instead.
        var items = foodBtn.Selected ? Player.playerFoods : Player.playerEtcs;
        if (teabagBtn.Selected)
            slots.Stock(Player.playerTeabags, (slot, teabag) => slot.AddItem(teabag));
        else
            slots.Stock(items, (slot, item) => slot.AddItem(item));
        empty.Active = (teabagBtn.Selected ? Player.playerTeabags.Count : items.Count) == 0;
    }

    /// <summary>Spends one of an item on its effect; does nothing if a reload has taken the item since it was listed.</summary>
    void Spend(string id, Action effect)
    {
        // Looks only among the etc items, so foods and teabags cannot be spent through here.
        if (Player.FindEtc(id) == null)
            return;
        // The effect comes before the removal and the save, so that one save covers both what was
        // gained and what was spent.
        effect();
        Player.RemoveEtc(id, 1);
        Player.Save();
        UpdateInven(selectedCategory);
    }

    /// <summary>
    /// Plays the animation only; the effect has already been applied by the caller.
    /// </summary>
    static void Sparkle(string itemId, string sparkPath, int sparks) => ResourceAnimator.instance.StartShinyRewardAnimation(
        ShinyRewardBag.Builder()
            .MainSprite(Sprites.Load($"item/etc/{itemId}"))
            .AppendItem(Sprites.Load(sparkPath), sparks)
            .EndPosition(ResourceAnimator.instance.nmbInvenBtn.WorldPosition)
            .Build());
}
