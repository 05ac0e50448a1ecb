namespace TeaGarden.Game;

// Fullness, cleanliness, happiness, experience and tastes. All of them live in the record.
public sealed partial class NMBController
{
    public const int MaxRate = 100;

    const int HungryBelow = 10;
    const int UnhappyBelow = 10;
    const int DirtPerStep = 5;
    const int GloomPerStep = 2;
    const int HungerPerGloomyStepAway = 3;
    const int MostStepsAway = 100;

    public bool isHungry => Record.fullRate < HungryBelow;
    public bool isDirty => Record.cleanRate < NMBAppearanceSetter.DirtyBelow;
    public bool isUnhappy => Record.happyRate < UnhappyBelow;

    public void SetFull(int delta) => AddToRate(ref Record.fullRate, delta);

    public void SetHappy(int delta) => AddToRate(ref Record.happyRate, delta);

    public void SetClean(int delta)
    {
        AddToRate(ref Record.cleanRate, delta);
        NMBAppearanceSetter.SetDirt(figure, isDirty ? Record.cleanRate : MaxRate);
    }

    public void SetExp(int delta)
    {
        Record.exp += delta;
        if (IsCaredFor)
            Scene.growManager.CheckLevelUpAble();
    }

    /// <summary>Gives experience, twice over when the creature's ability of this id comes off.</summary>
    public void SetExp(int delta, string doublingAbilityId) =>
        SetExp(Record.TestBySumAbilityStats(doublingAbilityId, 0) ? 2 * delta : delta);

    public void SetScent(int delta) => SetTaste(TasteStat.Scent, delta);

    public void SetEarthy(int delta) => SetTaste(TasteStat.Earthy, delta);

    public void SetSweet(int delta) => SetTaste(TasteStat.Sweet, delta);

    public void SetSour(int delta) => SetTaste(TasteStat.Sour, delta);

    /// <summary>
    /// Adds experience to a taste, which then rises as far as the creature's own level lets it. A loss that leaves less than
    /// nothing costs the taste all its levels, and the debt stays to be earned back.
    /// </summary>
    public void SetTaste(TasteStat taste, int delta)
    {
        var table = DataBase.instance.nmbStatExpTable;
        ref var level = ref taste.Level(Record);
        ref var exp = ref taste.Exp(Record);
        exp += delta;
        while (level < Math.Min(Record.lv, table.Length) && exp >= table[level])
        {
            exp -= table[level++];
            ResourceAnimator.instance.PlayStatLevelUp(taste.Name);
        }
        if (exp < 0)
            level = 0;
        if (IsCaredFor)
            Scene.nimbitPanelManager.UpdateStat(Record);
    }

    public void SetFullByElapsedTimeSecond(long elapsed, long speedCoefficient, long objectCoefficient, long paid = 0) =>
        CatchUp(paid, elapsed, speedCoefficient * fullDecreaseSec, objectCoefficient, seat => SetFull(seat.fullStat), GetHungrier);

    public void SetCleanByElapsedTimeSecond(long elapsed, long speedCoefficient, long objectCoefficient, long paid = 0) =>
        CatchUp(paid, elapsed, speedCoefficient * cleanDecreaseSec, objectCoefficient, seat => SetClean(seat.cleanStat), () =>
        {
            SetClean(-DirtPerStep);
            if (isHungry)
                SetHappy(-GloomPerStep);
        });

    public void SetHappyByElapsedTimeSecond(long elapsed, long speedCoefficient, long objectCoefficient, long paid = 0) =>
        CatchUp(paid, elapsed, speedCoefficient * happyDecreaseSec, objectCoefficient, seat => SetHappy(seat.happyStat), () =>
        {
            SetHappy(-1);
            if (isHungry)
                SetFull(-HungerPerGloomyStepAway);
        });

    /// <summary>The first whole multiple of a period, counted from 1, that is not below the second given; a period of 0 never comes.</summary>
    static long FirstMultipleFrom(long period, long second) =>
        period > 0 ? Math.Max(1, (second + period - 1) / period) * period : long.MaxValue;

    static void AddToRate(ref int rate, int delta) => rate = Math.Clamp(rate + delta, 0, MaxRate);

    void GetHungrier()
    {
        SetFull(-1);
        if (isHungry)
            SetHappy(-GloomPerStep);
    }

    /// <summary>
    /// Replays the seconds of the time away from <paramref name="paid"/> on, which earlier catch-ups have not covered, jumping from
    /// each moment at which something happens to the next.
    /// </summary>
    void CatchUp(long paid, long elapsed, long decayPeriod, long objectCoefficient, Action<ObjectManager> enjoySeat, Action decay)
    {
        var seatPeriod = objectCoefficient * objectSec;
        var nextDecay = FirstMultipleFrom(decayPeriod, paid);
        var nextBonus = FirstMultipleFrom(seatPeriod, paid);
        for (var steps = 0; steps < MostStepsAway; steps++, nextDecay += decayPeriod)
        {
            for (; objectManager != null && nextBonus <= nextDecay && nextBonus < elapsed; nextBonus += seatPeriod)
                enjoySeat(objectManager);
            if (nextDecay >= elapsed)
                return;
            decay();
        }
    }
}
