namespace TeaGarden.Game;

// What a creature makes and what it eats.
public sealed partial class NMBData
{
    const int TasteBonus = 5;

    /// <summary>How much of the time away on the teabag clock the rates have paid for already; it starts again with the clock.</summary>
    long awayPaidSeconds;

    public void PlaceAtGarden()
    {
        isPlaced = true;
        ResetLastProducingTeabagTimestamp();
    }

    public void UnplaceAtGarden()
    {
        isPlaced = false;
        lastProducingTeabagTimestamp = TimeUtils.MIN_TIMESTAMP_VALUE;
    }

    public void ResetLastProducingTeabagTimestamp() =>
        (lastProducingTeabagTimestamp, awayPaidSeconds) = (TimeUtils.GetServerTimestamp(), 0);

    /// <summary>
    /// The teabag clock measures time away, so time that the garden lived through on its own timers moves the clock on with it.
    /// </summary>
    public void HoldTeabagClock(long milliseconds) =>
        lastProducingTeabagTimestamp = Math.Min(lastProducingTeabagTimestamp + milliseconds, TimeUtils.GetServerTimestamp());

    /// <summary>The stretch of the time away, past the grace given, that the rates have not paid for yet; it counts as paid from now.</summary>
    public (long From, long To) TakeUnpaidAwayTime(long graceSeconds)
    {
        var owed = Math.Max(0, CalculateElapsedTimeSecondFromLastTeabagProduced() - graceSeconds);
        var from = Math.Min(awayPaidSeconds, owed);
        awayPaidSeconds = owed;
        return (from, owed);
    }

    /// <summary>A copy without what the garden's clocks change on their own: the teabag clock, the rates and the seat it wandered to.</summary>
    public NMBData WithoutWhatTimeMoves()
    {
        var copy = (NMBData)MemberwiseClone();
        (copy.lastProducingTeabagTimestamp, copy.fullRate, copy.cleanRate, copy.happyRate) = (0, 0, 0, 0);
        (copy.isUsingObject, copy.interactingGardenDecoHandlingId) = (false, null);
        return copy;
    }

    public long CalculateElapsedTimeSecondFromLastTeabagProduced() =>
        Math.Max(0, (TimeUtils.GetServerTimestamp() - lastProducingTeabagTimestamp) / TimeSpan.MillisecondsPerSecond);

    public Teabag DropTeabag(float x, float y)
    {
        var teabag = ProduceTeabag(RollsExtraTeabag() ? 2 : 1);
        (teabag.x, teabag.y) = (x, y);
        return teabag;
    }

    /// <summary>The teabags made while the game was closed, as one stack; null when there was not time for one.</summary>
    public Teabag? DropTeabagConsideringUserSleepTime()
    {
        var secondsPerDrop = Tuning.GetSystemProperty("teabagDropFrequencySecondWhenUserSleep", 3600);
        var most = Tuning.GetSystemProperty("maxTeabagDropWhenUserSleep", 10);
        var drops = secondsPerDrop == 0 ? 0 : CalculateElapsedTimeSecondFromLastTeabagProduced() / secondsPerDrop;
        if (drops <= 0)
            return null;
        if (drops >= most)
            return ProduceTeabag(most);
        var extras = Enumerable.Range(0, (int)drops).Count(_ => RollsExtraTeabag());
        return ProduceTeabag(Math.Min((int)drops + extras, most));
    }

    /// <summary>Works out what a meal gives; applying that to the creature is up to the caller.</summary>
    public EatingBuff Eat(Item food)
    {
        var garden = PlayerData.instance.gardeningStats;
        return new()
        {
            scent = food.scent + RollTasteBonus("scent_taste_preference", garden.TestByScentTastePreference),
            sweet = food.sweet + RollTasteBonus("sweet_taste_preference", garden.TestBySweetTastePreference),
            earthy = food.earthy + RollTasteBonus("earthy_taste_preference", garden.TestByEarthyTastePreference),
            sour = food.sour + RollTasteBonus("sour_taste_preference", garden.TestBySourTastePreference),
            full = TestBySumAbilityStats("foodie", 0) ? 0 : Tuning.foodFullRate,
        };
    }

    bool RollsExtraTeabag() => TestBySumAbilityStats("tea_bag_rich", 0);

    Teabag ProduceTeabag(int count)
    {
        var teabag = DataBase.instance.FindTeabag(id);
        teabag.count = count;
        ResetLastProducingTeabagTimestamp();
        return teabag;
    }

    int RollTasteBonus(string abilityId, Func<bool> gardenRoll) =>
        TasteBonus * (TestByEachAbilityStats(abilityId, 0) + (gardenRoll() ? 1 : 0));
}
