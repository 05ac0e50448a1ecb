/*
 * Connects each upgrade row to the player's cafe stats and keeps the rows up to date while the
 * screen is enabled. OnCreate describes each upgrade once through Sell, which turns the
 * description into functions for the slot. OnEnable listens for changes to the player's data and
 * for a replaced state, and OnDisable stops listening. A purchase runs from the slot's button into
 * the action built in Sell, which pays, raises the level, saves and refreshes all rows.
 */
namespace TeaGarden.Game;

/// <summary>Sells the cafe's lasting upgrades for gold.</summary>
public sealed partial class CafeManagement : Component
{
    static PlayerData Player => PlayerData.instance;

    static CafeManagingStats Stats => Player.cafeManagingStats;

    public void OnOpen()
    {
        Show();
        SoundManager.instance.PlaySE("shelf");
    }

    public void OnExit()
    {
        Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    /// <summary>
    /// Refreshes every row and not just the one bought, because spending gold can put other
    /// upgrades out of reach.
    /// </summary>
    public void RefreshStats()
    {
        foreach (var slot in rows.Children.OfType<CafeManageSlot>())
            slot.Refresh();
        goldCount.Text = NumberUtils.FormatPlain(Player.gold);
    }

    protected override void OnCreate()
    {
        // The level serves as the shown value too, as each level adds one cup: level 3 reads +3.
        // The other upgrades calculate their value from the stats.
        Sell(cupSlot, "Additional Cup +{0}", it => (it.cupLevel, it.maxCupLevel, it.cupLevel),
            it => it.CalculateCupLevelUpgradePrice(), it => it.IncreaseCupLevel());
        Sell(teaSlot, "Tea Speed +{0}%", it => (it.teaLevel, it.maxTeaLevel, it.CalculateTeaLevelStats()),
            it => it.CalculateTeaLevelUpgradePrice(), it => it.IncreaseTeaLevel());
        Sell(boostSlot, "Tea Boost Efficiency +{0}%", it => (it.boostLevel, it.maxBoostLevel, it.CalculateBoostLevelStats()),
            it => it.CalculateBoostLevelUpgradePrice(), it => it.IncreaseBoostLevel());
        Sell(honeySlot, "Additional Honey Made +{0}", it => (it.honeyLevel, it.maxHoneyLevel, it.CalculateHoneyLevelStats()),
            it => it.CalculateHoneyLevelUpgradePrice(), it => it.IncreaseHoneyLevel());
        Sell(milkSlot, "Additional Milk Made +{0}", it => (it.milkLevel, it.maxMilkLevel, it.CalculateMilkLevelStats()),
            it => it.CalculateMilkLevelUpgradePrice(), it => it.IncreaseMilkLevel());
        Sell(chocoSlot, "Additional Chocolate Made +{0}", it => (it.chocoLevel, it.maxChocoLevel, it.CalculateChocoLevelStats()),
            it => it.CalculateChocoLevelUpgradePrice(), it => it.IncreaseChocoLevel());
        Sell(creamSlot, "Additional Cream Made +{0}", it => (it.creamLevel, it.maxCreamLevel, it.CalculateCreamLevelStats()),
            it => it.CalculateCreamLevelUpgradePrice(), it => it.IncreaseCreamLevel());
        Sell(assistantNmbLeftSlot, "Ribbon Barista Mossock Speed +{0}",
            it => (it.assistantNmbLeftLevel, it.maxAssistantNmbLeftLevel, it.CalculateAssistantNmbLeftLevelStats()),
            it => it.CalculateAssistantNmbLeftLevelUpgradePrice(), it => it.IncreaseAssistantNmbLeftLevel());
        Sell(assistantNmbRightSlot, "Hat Barista Mossock Speed +{0}",
            it => (it.assistantNmbRightLevel, it.maxAssistantNmbRightLevel, it.CalculateAssistantNmbRightLevelStats()),
            it => it.CalculateAssistantNmbRightLevelUpgradePrice(), it => it.IncreaseAssistantNmbRightLevel());
    }

    /// <summary>
    /// An assistant's row appears only once the player has that assistant. These rows and the
    /// topping locks are set here, on enabling, and RefreshStats leaves them alone.
    /// </summary>
    protected override void OnEnable()
    {
        (assistantNmbLeftSlot.Active, assistantNmbRightSlot.Active) = (Player.haveAssistantNMBLeft, Player.haveAssistantNMBRight);
        foreach (var toppingLock in new[] { honeyLock, milkLock, chocoLock, creamLock })
            toppingLock.Refresh(Player.stages.Count);
        RootStore.instance.playerDataChangedEvent.AddListener(RefreshStats);
        Player.stateReplacedEvent.AddListener(RefreshStats);
        // Changes made while the screen was disabled reached no listener, so the rows are brought
        // up to date now.
        RefreshStats();
    }

    /// <summary>
    /// Mirrors the two listeners added in OnEnable; without this, each opening would add another
    /// pair and the rows would refresh several times per change.
    /// </summary>
    protected override void OnDisable()
    {
        RootStore.instance.playerDataChangedEvent.RemoveListener(RefreshStats);
        Player.stateReplacedEvent.RemoveListener(RefreshStats);
    }

    // The stats are handed in at each use, because a load replaces the record.
    void Sell(
        CafeManageSlot slot, string key, Func<CafeManagingStats, (int Level, int Max, float Value)> read,
        Func<CafeManagingStats, int> price, Action<CafeManagingStats> increase) =>
        slot.Initialize(key, () => read(Stats).Level, () => read(Stats).Max, () => read(Stats).Value, () => price(Stats), () =>
        {
            // SetGold takes a change and not a new balance, so a price of 300 goes in as -300. The
            // price is read before the level rises, because afterwards it could be that of the
            // next level.
            Player.SetGold(-price(Stats));
            increase(Stats);
            // Saves only after both steps, so that the payment and the new level are stored
            // together.
            Player.Save();
            RefreshStats();
        });
}
