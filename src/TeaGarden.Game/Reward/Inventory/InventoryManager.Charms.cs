/*
 * Lets the player pick a creature and spends a charm or a bottle on it. Each Select method gives
 * PickCreature a test of which creatures suit and the matching Use method, which passes its effect
 * to UseOnCreature. That closes the picker and leaves the spending to Spend.
 */
namespace TeaGarden.Game;

// The items that are used on a creature.
public sealed partial class InventoryManager
{
    const string BiggerCharm = "charm_big";
    const string SmallerCharm = "charm_small";
    const string HungerCharm = "charm_fullness";
    const string ExpBottle = "expBottle";
    const string CharmSpark = "eff/GB";
    const int CreatureSparks = 15;
    /// <summary>
    /// Sizes run from 0 to 4. The pickers keep to that range by offering only creatures with a step
    /// left, since Resize does not clamp.
    /// </summary>
    const int LargestSizeIndex = 4;
    const int TooOldForBottleLevel = 10;

    public void SelectNmbForBiggerCharm() => PickCreature(nmb => nmb.sizeIndex < LargestSizeIndex, UseBiggerCharm);

    public void SelectNmbForSmallerCharm() => PickCreature(nmb => nmb.sizeIndex > 0, UseSmallerCharm);

    public void SelectNmbForHungerCharm() => PickCreature(nmb => nmb.fullRate > 0, UseHungerCharm);

    public void SelectNmbForExpBottle() => PickCreature(nmb => nmb.lv < TooOldForBottleLevel, UseExpBottle);

    public void UseBiggerCharm(NMBData nmb) => UseOnCreature(BiggerCharm, CharmSpark, () => Resize(nmb, 1));

    public void UseSmallerCharm(NMBData nmb) => UseOnCreature(SmallerCharm, CharmSpark, () => Resize(nmb, -1));

    public void UseHungerCharm(NMBData nmb) => UseOnCreature(HungerCharm, CharmSpark, () => nmb.fullRate = 0);

    public void UseExpBottle(NMBData nmb) => UseOnCreature(ExpBottle, Sprites.HEART, () => nmb.exp += Data.gachaSameNmbExp);

    /// <summary>
    /// The test serves twice: it marks the selectable creatures, then checks the picked one again
    /// on its current record.
    /// </summary>
    static void PickCreature(Func<NMBData, bool> suits, Action<NMBData> use)
    {
        NMBSlotMiddleware.SetPlacableDecider(nmb => suits(nmb) ? NMBSlotPlacableResult.SELECTABLE : NMBSlotPlacableResult.UNSELECTABLE);
        NMBSlotMiddleware.SetCloseCallback(NMBSlotMiddleware.ClearAllCallback);
        NMBSlotMiddleware.SetPlaceCallback(picked =>
        {
            // A reload may have replaced the record while the picker stood open.
            if (Player.FindNmb(picked.id) is { } nmb && suits(nmb))
                use(nmb);
        });
        gardenPanelManager.OpenNimbitPanel();
    }

    static void Resize(NMBData nmb, int steps)
    {
        // A size of 3 becomes 4 with one bigger charm, after which the picker no longer offers
        // that creature for another.
        nmb.sizeIndex += steps;
        foreach (var controller in gardenPanelManager.nmbControllers)
            controller.UpdateSize();
    }

    void UseOnCreature(string itemId, string sparkPath, Action effect)
    {
        gardenPanelManager.ClosePicker();
        // The effect and its sparkle run only if the item is still owned, while the picker closes
        // either way.
        Spend(itemId, () =>
        {
            effect();
            SoundManager.instance.PlaySE("item_pop");
            Sparkle(itemId, sparkPath, CreatureSparks);
        });
    }
}
