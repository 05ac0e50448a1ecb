/*
 * Judges a served cup and plays out the result. Rate ends the waiting, asks Complaint for the
 * first thing wrong, and picks a bad, good or best reaction. Every reaction raises its own
 * counter, speaks, shows its effect and calls Leave, which empties the place after a delay.
 * ReactBadly also serves WatchStock, when the wanted tea has run out.
 */
namespace TeaGarden.Game;

// What a customer makes of a cup, and what they pay for it.
public sealed partial class Customer
{
    /// <summary>
    /// Ignores a cup when the visit is already decided or nothing is wanted; a thief has no
    /// wantedTea, so cups do nothing to one.
    /// </summary>
    public void Rate(Cup cup)
    {
        if (timeOut || wantedTea is not { } wanted)
            return;
        // Comes before any reaction, so that the gauge or the stock watch cannot decide the same
        // visit a second time.
        StopWaiting();
        Player.cafeTeaCount++;
        if (Complaint(cup, wanted) is { } complaint)
            ReactBadly(complaint, ReactionSeconds);
        else if (currentStage.Favours(wanted))
            ReactBest();
        else
            ReactWell();
    }

    /// <summary>
    /// Returns null for a right cup. The text goes into the translation key that SayInOwnManner
    /// builds, so rewording it here breaks the lookup.
    /// </summary>
    string? Complaint(Cup cup, Teabag wanted)
    {
        if (cup.teabag?.id != wanted.id)
            return "Wrong tea";
        // Normal lies between the other two: a normal cup is too hot for someone who wants cold,
        // and too cold for someone who wants hot.
        if (cup.temperature != wantedTemperature)
            return cup.temperature == WaterJar.Temperature.hot || wantedTemperature == WaterJar.Temperature.cold ? "Too hot" : "Too cold";
        // Compared as sets, so neither the order of the toppings nor a doubled one matters.
        return cup.toppingsId.ToHashSet().SetEquals(wantedToppingsId) ? null : "WrongTopping";
    }

    /// <summary>
    /// The caller must have called StopWaiting first, as Rate and WatchStock do.
    /// </summary>
    void ReactBadly(string complaint, float seconds)
    {
        SayInOwnManner(complaint);
        Act("bad", then: "bad_talk");
        Speak(npc?.bad);
        Player.cafeFailCount++;
        badEffect.Show();
        Sounds.PlaySE("nmb_no");
        Leave(seconds);
    }

    void ReactWell()
    {
        Player.cafeGoodCount++;
        Thank("Good", currentStage.Price, goldTextGood, goodEffect);
        Sounds.PlaySE("receive2");
        Speak(npc?.talk);
    }

    void ReactBest()
    {
        var amount = Data.greatExtraGold * currentStage.Price;
        // Without a nimbit at the cafe the amount stays as it is; with one, any fraction of the
        // raised amount is dropped. A rate of 2 and a price of 50 give 100 before the ability.
        amount = (int)(CafeAbilityHelper.FindNimbitPlacedAtCafe()?.BuffByAbilitiesUsingSum("more_gold", amount) ?? amount);
        Player.cafeBestCount++;
        Thank("Best", amount, goldTextGreat, greatEffect);
        Sounds.PlaySE("receive");
        Speak(npc?.good);
    }

    void Thank(string line, int amount, Label shownAmount, Node effect)
    {
        SayInOwnManner(line);
        figure.SetAnimation(0, "good", loop: false);
        shownAmount.Text = NumberUtils.FormatGain(amount);
        effect.Show();
        Pay(amount);
        // The coin waits beside the customer until the end, and flies before Clear hides it.
        Leave(ReactionSeconds, SendGoldToTill);
    }

    /// <summary>
    /// Books the money at once but leaves the income display alone; Clear refreshes that when the
    /// visit ends.
    /// </summary>
    void Pay(int amount)
    {
        Player.SetGold(amount);
        Player.cafePlusGold += amount;
        goldText.Text = NumberUtils.FormatNumberWithCommas(amount);
        itemImage.Show();
        itemImage.PopIn(0.2f, 0.3f);
    }

    void SendGoldToTill()
    {
        FlyGold(itemImage, goldEndPosition);
        Sounds.PlaySE("cash");
    }

    void FlyGold(Node from, Node to) => ResourceAnimator.instance.GetItem(Sprites.Load(Sprites.GOLD_ICON), from, to);
}
