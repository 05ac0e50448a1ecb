/*
 * Buys, claims, unpacks and trades for the bot by opening a screen, tapping through it and closing
 * it again. The food, quest, collection and trade errands first check the player's state and
 * return with no screen opened when there is nothing to gain. The plan decides what may go: gold
 * down to what the next stage needs, and teabags down to what the cafe needs.
 */
namespace TeaGarden.Dev;

// Collecting what is free, and spending it.
public sealed partial class Bot
{
    const int EnoughMeals = 8;
    const int TooOldForBottle = 10;

    void TakeFreeGoods()
    {
        // Play compares this with the diary's day, so the free goods and the bird flight come up
        // in one sitting a day.
        lastDayShopped = diary.Day;
        game.OpenShop();
        game.Buy("package_daily");
        game.Tap("shopScreen/itemTab");
        foreach (var product in game.Sale().Where(product => product.free && !product.IsSoldout()))
            game.Buy(product.id);
        game.Tap("shopScreen/specialTab");
        // The filter runs lazily, just before each purchase, so teabags spent on one swap already
        // count against the next.
        foreach (var swap in game.Sale().Where(swap => !swap.IsSoldout() && plan.CanSpare(swap.priceTeabagId, swap.price)))
            game.Buy(swap.id);
        game.CloseShop();
    }

    /// <summary>
    /// Both sides are in milliseconds: an interval of 60 seconds asks for more than 60000 to have
    /// passed. With no ad on record the last one counts as time 0.
    /// </summary>
    bool IsAdReady => TimeUtils.GetLocalTimestamp() - LocalStorage.GetOrDefault(AdManager.LastShowKey, 0L)
        > Data.GetSystemProperty("admobIntervalSeconds", 0) * TimeSpan.MillisecondsPerSecond;

    void WatchForCandy()
    {
        if (!IsAdReady)
            return;
        game.OpenShop("currency");
        game.Tap("dailyCandy/receive");
        game.WatchAd();
        game.TapWhenClear("shopScreen/back");
    }

    void BuyFood()
    {
        // The basket is looked up only when a taste is wanted and fewer than eight portions suit
        // it.
        if (plan.WantedTaste is not { } taste
            || Player.playerFoods.Where(food => Plan.Suits(food, taste)).Sum(food => food.count) >= EnoughMeals
            || Data.GetShopProduct($"basket_{taste.Name}") is var basket && basket.price > plan.SpareGold)
        {
            return;
        }
        game.OpenShop("item");
        game.Buy(basket.id);
        game.CloseShop();
    }

    void ClaimQuests()
    {
        if (!Player.subQuests.Exists(quest => quest.CheckCleared()))
            return;
        game.Tap("hud/menu", "menuPanel/quest");
        while (game.IsShown("quests/complete"))
        {
            game.Tap("quests/complete");
            game.CollectChest();
        }
        game.TapWhenClear("quests/close");
    }

    void ClaimCollection()
    {
        // One entry can owe both rewards, so the loop tests each again.
        var due = Player.playerCollections.FindAll(entry => !entry.hadBabyReward || entry is { isAdult: true, hadAdultReward: false });
        if (due.Count == 0)
            return;
        game.Tap("hud/menu", "menuPanel/collection");
        foreach (var entry in due)
        {
            game.Tap($"book/{entry.nmbId}");
            if (!entry.hadBabyReward)
                game.Tap("book/babyReward");
            if (entry is { isAdult: true, hadAdultReward: false })
            {
                game.Tap("book/adultReward");
                game.CollectChest();
            }
        }
        game.TapWhenClear("book/close");
    }

    /// <summary>Candy goes on room for the team first.</summary>
    void Summon()
    {
        while (Player.FindEtc("nmbTicket") != null || (!NeedsRoom && Player.dia >= Data.summonDiaCost))
        {
            game.Summon();
            diary.Summons++;
        }
    }

    void UnpackBags()
    {
        UseAll("foodBag", () => null);
        UseAll("teabagBag", () => null);
        // The choice is made anew for each bag, as the wanted taste can change between them.
        UseAll("foodBagChoice", () => Data.AllFoods.OrderBy(food => Plan.Strength(food, plan.WantedTaste)).Last().id);
        UseAll("teabagBagChoice", () => plan.Team[0].id);
        if (Player.FindEtc("expBottle") != null && plan.Apprentice is { lv: < TooOldForBottle } youngest)
            game.UseItem("expBottle", youngest.id);

        void UseAll(string itemId, Func<string?> choice)
        {
            while (Player.FindEtc(itemId) != null)
                game.UseItem(itemId, choice());
        }
    }

    void Trade()
    {
        var callsMerchant = Player.cookieShopCount == 0 && Player.stages.Count > 1 && Player.dia >= TradeManager.newSlotCost;
        if (Player.cookieShopCount == 0 && !callsMerchant)
            return;
        game.Tap(Hud.tradeButton);
        if (callsMerchant)
            game.CallMerchant();
        foreach (var offer in game.PayableOffers.Where(IsGoodOffer))
            game.Trade(offer);
        game.Tap("market/back");

        // A tea of the team keeps 60 in reserve, so an offer asking for 5 needs 65 in stock;
        // another tea needs just the 5.
        bool IsGoodOffer(TradeSlot offer) =>
            offer is { reward: not TradeSlot.Reward.decoBack, teabag: { } tea } && plan.CanSpare(tea.id, offer.teaCount);
    }
}
