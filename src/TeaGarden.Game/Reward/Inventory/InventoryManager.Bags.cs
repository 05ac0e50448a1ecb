/*
 * Spends bags for food or teabags, and the bottle for energy. A random bag goes from CanDrawFrom
 * straight through Spend to Unpack, which grants the draw as a chest. A choice bag first fills the
 * selection panel through OfferChoice, lets SelectItem record a tap in selectedItem and
 * selectedTeabag, and is spent only when the confirm button reaches TakeChoice.
 */
namespace TeaGarden.Game;

// The random bags, the choice bags and the energy bottle.
public sealed partial class InventoryManager
{
    public const int RandomTeabagCount = 5;
    public const int ChoiceCount = 10;

    const string FoodBag = "foodBag";
    /// <summary>
    /// TakeChoice spends the bag by this id, because the selection slots hold the bag's contents
    /// and not the bag itself.
    /// </summary>
    const string FoodBagChoice = "foodBagChoice";
    const string TeabagBagChoice = "teabagBagChoice";
    const int EnergySparks = 5;

    /// <summary>
    /// At most one of these two is set, as a slot holds either an item or a teabag. Both are null
    /// until something is tapped.
    /// </summary>
    Item? selectedItem;
    Teabag? selectedTeabag;

    /// <summary>What a food bag turns out to hold.</summary>
    public static Item DrawFood() => Data.AllFoods[RandomUtils.Next(Data.AllFoods.Count)];

    public static List<ProbabilityTableRecord> GetFoodbagProbabilties() =>
        Data.AllFoods.ConvertAll(food => ProbabilityTableRecord.Entry(food.nameI18n, FoodPercent, food.sprite));

    /// <summary>
    /// An equal share for each food: with 8 foods, 1f / 8 * 100 gives 12.5. Its callers read it
    /// once per food, so an empty list never reaches the division.
    /// </summary>
    static float FoodPercent => 1f / Data.AllFoods.Count * 100;

    public void OpenFoodbagProbabilty()
    {
        Log.Info($"totalPercent: {Data.AllFoods.Sum(_ => FoodPercent)}");
        AlarmManager.instance.OpenProbabilityTable(GetFoodbagProbabilties());
    }

    public void OpenFoodbag(Item item)
    {
        // Checked before Spend, so that an empty list costs no bag. The draw itself waits inside
        // the effect, which runs only if the bag is still owned.
        if (CanDrawFrom(Data.AllFoods))
            Spend(item.id, () => Unpack(RewardItemType.FOOD, DrawFood().id, Data.GetSystemProperty("foodbagRandomCount", 5)));
    }

    public void OpenTeabagBag(Item item)
    {
        var makers = Player.playerNMBs;
        if (CanDrawFrom(makers))
            Spend(item.id, () => Unpack(RewardItemType.TEABAG, makers[RandomUtils.Next(makers.Count)].id, RandomTeabagCount));
    }

    public void ChargeEnergy(Item item) => Spend(item.id, () =>
    {
        Player.AddEnergy(Data.GetSystemProperty("chargeEnergyAmount", 5));
        Sparkle(item.id, "item/etc/energy_small", EnergySparks);
    });

    public void OpenSelectAllFoodPanel() => OfferChoice(Data.AllFoods, (slot, food) => slot.AddItem(food, ChoiceCount), ConfirmSelectFood);

    /// <summary>
    /// Lists the player's creatures but puts each one's teabag in the slot, so that
    /// ConfirmSelectTeabag finds the choice in selectedTeabag.
    /// </summary>
    public void OpenSelectAllTeabagPanel() =>
        OfferChoice(Player.playerNMBs, (slot, maker) => slot.AddItem(Data.FindTeabag(maker.id), ChoiceCount), ConfirmSelectTeabag);

    public void SelectItem(int index)
    {
        SoundManager.instance.PlaySE("click_normal");
        selectItemSlots.Select(index);
        (selectedItem, selectedTeabag) = (selectItemSlots[index].item, selectItemSlots[index].teabag);
        // OfferChoice turned the button off, so it can be pressed only once something is selected.
        selectItemConfirm.Interactable = true;
    }

    public void ConfirmSelectFood() => TakeChoice(FoodBagChoice, RewardItemType.FOOD, selectedItem?.id);

    public void ConfirmSelectTeabag() => TakeChoice(TeabagBagChoice, RewardItemType.TEABAG, selectedTeabag?.id);

    public void CloseSelectItemPanel()
    {
        selectItemPanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    static bool CanDrawFrom<T>(List<T> contents)
    {
        if (contents.Count == 0)
            AlarmManager.instance.Toast("inventoryNothingInside");
        return contents.Count > 0;
    }

    static void Unpack(RewardItemType type, string id, int count)
    {
        var chest = Chest.Builder().Add(type, id, count).Build();
        chest.Reward();
        ResourceAnimator.instance.StartChestReceiveAnimation(chest);
    }

    void OfferChoice<T>(List<T> choices, Action<ItemSlot, T> put, Action confirm)
    {
        if (!CanDrawFrom(choices))
            return;
        SoundManager.instance.PlaySE("shelf");
        (selectedItem, selectedTeabag, selectItemConfirm.Interactable) = (null, null, false);
        // One button serves both choice bags. Without this, opening the food choice twice would
        // leave two listeners, and one tap could spend two bags.
        selectItemConfirm.Clicked.RemoveAllListeners();
        selectItemConfirm.Clicked.AddListener(confirm);
        selectItemSlots.Stock(choices, put);
        selectItemSlots.ScrollToTop();
        selectItemPanel.Show();
    }

    void TakeChoice(string bagId, RewardItemType type, string? chosenId)
    {
        if (chosenId == null)
            return;
        SoundManager.instance.PlaySE("click_confirm");
        // The panel closes even if Spend finds the bag gone and grants nothing.
        Spend(bagId, () => Unpack(type, chosenId, ChoiceCount));
        selectItemPanel.Hide();
    }
}
