namespace TeaGarden.Game;

/// <summary>The market, where merchants buy teabags. Offers are rolled afresh with each garden scene and are never saved.</summary>
public sealed partial class TradeManager : Component
{
    public const int newSlotCost = 200;

    const string SpecialDecoId = "trunk_001";
    const int SpecialLeastTeabags = 20;
    const int SpecialMostTeabags = 39;

    static PlayerData Player => PlayerData.instance;

    IEnumerable<TradeSlot> AllSlots => slots.Prepend(specialSlot);

    public void NewbieSlot()
    {
        specialSlot.SetDecoBackReward(SpecialDecoId, RandomUtils.Next(SpecialLeastTeabags, SpecialMostTeabags + 1));
        Array.ForEach(slots, slot => slot.Refresh());
    }

    public void OpenPanel()
    {
        // A new player meets their first creature after the garden has started.
        RollFirstOffers();
        ShowBooths();
        tradePanel.Show();
        SoundManager.instance.PlaySE("shelf");
    }

    public void ClickRefresh() => AskToPay("Refreshing items", "Do you want to reload the exchange items?",
        DataBase.instance.tradeRefreshDiaCost, () => Array.ForEach(slots, slot => slot.Refresh()));

    public void ClickNewSlotButton() => AskToPay("Add Merchant", "Want to call a new merchant?", newSlotCost, () =>
    {
        Log.Info("merchant");
        Player.cookieShopCount++;
        ShowBooths();
        var arrived = slots[Math.Min(Player.cookieShopCount, slots.Length) - 1];
        arrived.PopIn();
        arrived.Cheer();
    });

    protected override void OnCreate() => Run(async () =>
    {
        await DataBase.instance.IsDataLoadingCompleted();
        await Player.IsLoadedFromDatabase();
        if (IsDestroyed)
            return;
        MainGardenScene.instance.hud.tradeButton.Clicked.AddListener(OpenPanel);
        Player.stateReplacedEvent.AddListener(this, ShowBooths);
        foreach (var slot in AllSlots)
            slot.Traded.AddListener(ShowBooths);
        RollFirstOffers();
    });

    static void AskToPay(string titleKey, string questionKey, int cost, Action deliver)
    {
        SoundManager.instance.PlaySE("click_normal");
        AlarmManager.instance.OpenPurchasableUsingDiaAlarm(I18n.Format(titleKey), I18n.Format(questionKey), cost, () =>
        {
            // A reload may have emptied the purse while the question stood.
            if (Player.dia < cost)
                return;
            Player.SetDia(-cost);
            deliver();
            Player.Save();
            SoundManager.instance.PlaySE("receive2");
        });
    }

    void RollFirstOffers()
    {
        if (specialSlot.teabag == null && Player.playerNMBs.Count > 0)
            NewbieSlot();
    }

    void ShowBooths()
    {
        var called = Player.cookieShopCount;
        foreach (var (index, slot) in slots.Index())
            (slot.Active, vacantBooths[index].Active) = (index < called, index >= called);
        foreach (var slot in AllSlots)
            slot.CheckAble();
        InBooth(newSlotButton, called).Active = called < slots.Length;
        specialWares.Alpha = specialSlot.IsSoldOut ? 0.35f : 1;

        // With no merchant or no offer, a refresh would take the candy for nothing.
        refreshButton.Interactable = called > 0 && specialSlot.teabag != null;
    }

    // The prize stands apart from the booth that trades it, so a tap on it says where to go.
    void ExplainSpecial()
    {
        specialPrize.Punch();
        SoundManager.instance.PlaySE("click_normal");
        var prize = I18n.Format(DataBase.instance.FindGardenDeco(SpecialDecoId).name);
        AlarmManager.instance.Toast(specialSlot.IsSoldOut ? "tradeSpecialTaken" : "tradeSpecialPrize", prize);
    }

    void ClosePanel()
    {
        tradePanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }
}
