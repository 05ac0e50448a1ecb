/*
 * Holds one booth's offer and carries out its trade. Refresh or SetDecoBackReward sets the reward,
 * then Offer chooses the teabag, fills in the panel and opens it. Buy takes the teabags, pays,
 * saves, marks the booth sold out and raises Traded. Since booths draw on the same stock of
 * teabags, TradeManager answers that signal by running CheckAble on all of them.
 */
namespace TeaGarden.Game;

/// <summary>One booth of the market and its offer: so many teabags for gold, candy or a decoration.</summary>
public sealed partial class TradeSlot : Component
{
    /// <summary>Raised after a trade, which may have left another offer uncovered.</summary>
    public readonly Signal Traded = new();

    readonly Merchant merchant;
    /// <summary>
    /// Read by Pay only for a decoBack reward, so a value left from an earlier offer does no harm
    /// to a gold or candy one.
    /// </summary>
    string decoRewardId = "";

    public enum Reward
    {
        gold,
        dia,
        decoBack,
    }

    public Reward reward { get; private set; }

    public int goldCount { get; private set; }

    public int diaCount { get; private set; }

    public int teaCount { get; private set; }

    /// <summary>The kind that is asked for; null before the first roll.</summary>
    public Teabag? teabag { get; private set; }

    /// <summary>
    /// Counts the stock anew at each call, while the button and colours change only when CheckAble
    /// runs.
    /// </summary>
    public bool isHaveTeabag => teabag != null && Owned >= teaCount;

    public bool IsSoldOut => soldOut.Active;

    static PlayerData Player => PlayerData.instance;

    Node Destination => reward switch
    {
        Reward.gold => MainGardenScene.instance.walletBar.walletSubscriber.goldPill,
        Reward.dia => MainGardenScene.instance.walletBar.walletSubscriber.diaPill,
        _ => ResourceAnimator.instance.nmbInvenBtn,
    };

    int Owned => Player.FindTeabag(teabag?.id)?.count ?? 0;

    public void Refresh()
    {
        // Gives 0 or 1, so candy and gold are the two outcomes. The amount that is not paid is set
        // to 0.
        if (RandomUtils.Next(2) == 1)
        {
            (reward, goldCount, diaCount) = (Reward.dia, 0, Roll(merchant.tradeDia));
            Offer(Sprites.Load(diaBag), diaCount, Roll(merchant.teaDia));
        }
        else
        {
            (reward, goldCount, diaCount) = (Reward.gold, Roll(merchant.tradeGold), 0);
            Offer(Sprites.Load(goldBag), goldCount, Roll(merchant.teaGold));
        }
    }

    public void SetDecoBackReward(string id, int costTeabag)
    {
        (decoRewardId, reward, goldCount, diaCount) = (id, Reward.decoBack, 0, 0);
        Offer(DataBase.instance.FindGardenDeco(id).sprite, 1, costTeabag);
    }

    public void CheckAble()
    {
        buttonBlocker.Active = teabag != null && !isHaveTeabag;
        if (teabag == null)
            return;
        buyButton.Interactable = isHaveTeabag;
        teaCountText.Color = isHaveTeabag ? Theme.Ink : Theme.Berry;
        ownedText.Text = I18n.Format("tradeOwned", NumberUtils.FormatNumberWithCommas(Owned));
    }

    public void Buy()
    {
        // The stock may have shrunk since the button was last updated. In that case nothing is
        // taken, and the booth is only redrawn to match.
        if (teabag == null || IsSoldOut || !isHaveTeabag)
        {
            CheckAble();
            return;
        }
        // Teabags go out and the reward comes in before the single Save, so the saved state holds
        // both sides of the trade.
        Player.RemoveTeabag(teabag.id, teaCount);
        Pay();
        Player.Save();
        SoundManager.instance.PlaySE("receive");
        ResourceAnimator.instance.GetItem(rewardImage.Sprite, rewardImage, Destination);
        (soldOut.Active, salePanel.Active) = (true, false);
        soldOut.PopIn(1.6f);
        Cheer();
        Traded.Invoke();
    }

    public void Cheer()
    {
        cheer.Restart();
        React("good");
    }

    protected override void OnCreate()
    {
        keeper.SetSkin(merchant.Skin);
        keeper.SetAnimation(0, "idle", loop: true);
    }

    /// <summary>
    /// The upper bound of Next is exclusive, hence the + 1: a range of (10, 14) calls Next(10, 15)
    /// and yields 10 to 14.
    /// </summary>
    static int Roll((int Min, int Max) range) => RandomUtils.Next(range.Min, range.Max + 1);

    void Offer(Sprite? picture, int amount, int price)
    {
        // The id of a random creature of the player's is looked up among the teabags, so the
        // player needs at least one creature, which RollFirstOffers checks before the first roll.
        // An id without a teabag row throws.
        teabag = DataBase.instance.FindTeabag(App.Random.Pick(Player.playerNMBs).id);
        (teaCount, teaCountText.Text, teaImage.Sprite) = (price, NumberUtils.FormatCount(price), teabag.sprite);
        (rewardImage.Sprite, rewardCountText.Text) = (picture, NumberUtils.FormatNumberWithCommas(amount));
        (soldOut.Active, salePanel.Active) = (false, true);
        salePanel.PopIn();
        // Has to come after the teabag and price are set, as it compares the stock with them.
        CheckAble();
    }

    void Pay() => _ = reward switch
    {
        Reward.gold => RewardDelivery.Reward(RewardItemType.GOLD, "", goldCount),
        Reward.dia => RewardDelivery.Reward(RewardItemType.DIA, "", diaCount),
        _ => RewardDelivery.Reward(RewardItemType.GARDEN_DECO, decoRewardId, 1),
    };

    void Greet() => React("talk");

    void Refuse()
    {
        salePanel.Shake();
        React("bad");
        // Names the shortfall: with 14 asked and 9 owned, the toast gets 5.
        AlarmManager.instance.Toast("tradeShort", teabag?.nameI18n, teaCount - Owned);
    }

    /// <summary>Each of these moods is both an animation and a voice.</summary>
    void React(string mood)
    {
        keeper.Perform(mood);
        SoundManager.instance.PlaySE($"voice_{merchant.Skin}_{mood}");
    }
}
