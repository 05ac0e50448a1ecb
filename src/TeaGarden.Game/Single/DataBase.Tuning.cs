/*
 * Keeps frequently read tuning values as typed fields, so that readers need no lookup or parsing.
 * InitalizeAll calls InitializeSystemProperties on each delivery, which stores the rows and then
 * reads every field through GetSystemProperty. The field's type selects the overload and so the
 * parser, and its current value is passed as the default. A new tuning value needs both a field
 * and a line in that method. Because nameof supplies the key, renaming a field also changes the
 * row it reads.
 */
namespace TeaGarden.Game;

// The tuning values that are read often enough to be parsed once for each delivery. A field's name is its key.
public sealed partial class DataBase
{
    public int nmbExpPerCustomerGood;
    public int nmbExpPerCustomerBest;
    public int patExp;
    public int touchExp;
    public int talkExp;
    public int eatExp;
    public int cafeExtraCupCost;
    public int cafeExtraWaterCost;
    public int cafeSFame;
    public int cafeAFame;
    public int cafeBFame;
    public int cafeCFame;
    public int gachaSameNmbExp;
    public int patTriggerPercent;
    public int touchTriggerPercent;
    /// <summary>
    /// Empty rather than null before the first delivery: a loop over it is harmless then, but an
    /// index into it throws.
    /// </summary>
    public int[] gardenNmbIncreaseCost = [];
    public float[] nmbBabySize = [];
    public int nmbMaxSizeLevel;
    /// <summary>
    /// This exact spelling is the key, so the delivered row has to use it too.
    /// </summary>
    public int nmbTeabagCicleSec;
    public int nmbFullDecreaseSec;
    public int nmbCleanDecreaseSec;
    public int nmbHappyDecreaseSec;
    public int nmbWantTimerSec;
    public int nmbPatCountMax;
    public int nmbObjectSec;
    /// <summary>
    /// Parsed with the invariant culture, so the row needs a decimal point whatever the device's
    /// language.
    /// </summary>
    public float growSizePerLevel;
    public int cafeTimerMaxSec;
    public int talkTriggerPercent;
    public int talkStatPlusAmount;
    public int talkStatMinusAmount;
    public int talkGoldAmount;
    public int talkDiaAmount;
    public int[] subQuestDiaRewards = [];
    public int[] subQuestGoldRewards = [];
    public int collectionBabyRewardDia;
    public int collectionAdultRewardDia;
    /// <summary>
    /// The one single number here with a starting value of its own; the others are 0 until a
    /// delivery sets them.
    /// </summary>
    public int summonDiaCost = 2;
    /// <summary>
    /// The candy price that TradeManager asks for when the player refreshes the offers.
    /// </summary>
    public int tradeRefreshDiaCost;
    public int[] nmbGrowLv = [];
    public int[] nmbExpTable = [];
    public int[] nmbStatExpTable = [];
    public int greatExtraGold;
    public int foodFullRate;

    /// <summary>A value that the rows lack, or that does not parse, stays as it was.</summary>
    void InitializeSystemProperties(List<SystemProperty> rows)
    {
        // Must come first, because the lookups below search this list; later, they would read the
        // previous delivery. Should a key occur twice, its first row wins.
        systemProperties = [.. rows];
        // With 10 in the field, a row of "12" makes it 12, while a missing row or "abc" is logged
        // and leaves 10. The value kept is therefore the one from the last good delivery, not the
        // field's starting value.
        nmbExpPerCustomerGood = GetSystemProperty(nameof(nmbExpPerCustomerGood), nmbExpPerCustomerGood);
        nmbExpPerCustomerBest = GetSystemProperty(nameof(nmbExpPerCustomerBest), nmbExpPerCustomerBest);
        patExp = GetSystemProperty(nameof(patExp), patExp);
        touchExp = GetSystemProperty(nameof(touchExp), touchExp);
        talkExp = GetSystemProperty(nameof(talkExp), talkExp);
        eatExp = GetSystemProperty(nameof(eatExp), eatExp);
        cafeExtraCupCost = GetSystemProperty(nameof(cafeExtraCupCost), cafeExtraCupCost);
        cafeExtraWaterCost = GetSystemProperty(nameof(cafeExtraWaterCost), cafeExtraWaterCost);
        cafeSFame = GetSystemProperty(nameof(cafeSFame), cafeSFame);
        cafeAFame = GetSystemProperty(nameof(cafeAFame), cafeAFame);
        cafeBFame = GetSystemProperty(nameof(cafeBFame), cafeBFame);
        cafeCFame = GetSystemProperty(nameof(cafeCFame), cafeCFame);
        gachaSameNmbExp = GetSystemProperty(nameof(gachaSameNmbExp), gachaSameNmbExp);
        patTriggerPercent = GetSystemProperty(nameof(patTriggerPercent), patTriggerPercent);
        touchTriggerPercent = GetSystemProperty(nameof(touchTriggerPercent), touchTriggerPercent);
        // Arrays are written as JSON, such as [100, 200], and are replaced whole. One element that
        // does not parse keeps the entire old array, and so does a JSON null.
        gardenNmbIncreaseCost = GetSystemProperty(nameof(gardenNmbIncreaseCost), gardenNmbIncreaseCost);
        nmbBabySize = GetSystemProperty(nameof(nmbBabySize), nmbBabySize);
        // Whole numbers only: "12.5" fails to parse and "3000000000" overflows an int, and both
        // leave the field unchanged.
        nmbMaxSizeLevel = GetSystemProperty(nameof(nmbMaxSizeLevel), nmbMaxSizeLevel);
        nmbTeabagCicleSec = GetSystemProperty(nameof(nmbTeabagCicleSec), nmbTeabagCicleSec);
        nmbFullDecreaseSec = GetSystemProperty(nameof(nmbFullDecreaseSec), nmbFullDecreaseSec);
        nmbCleanDecreaseSec = GetSystemProperty(nameof(nmbCleanDecreaseSec), nmbCleanDecreaseSec);
        nmbHappyDecreaseSec = GetSystemProperty(nameof(nmbHappyDecreaseSec), nmbHappyDecreaseSec);
        nmbWantTimerSec = GetSystemProperty(nameof(nmbWantTimerSec), nmbWantTimerSec);
        nmbPatCountMax = GetSystemProperty(nameof(nmbPatCountMax), nmbPatCountMax);
        nmbObjectSec = GetSystemProperty(nameof(nmbObjectSec), nmbObjectSec);
        growSizePerLevel = GetSystemProperty(nameof(growSizePerLevel), growSizePerLevel);
        cafeTimerMaxSec = GetSystemProperty(nameof(cafeTimerMaxSec), cafeTimerMaxSec);
        talkTriggerPercent = GetSystemProperty(nameof(talkTriggerPercent), talkTriggerPercent);
        talkStatPlusAmount = GetSystemProperty(nameof(talkStatPlusAmount), talkStatPlusAmount);
        talkStatMinusAmount = GetSystemProperty(nameof(talkStatMinusAmount), talkStatMinusAmount);
        talkGoldAmount = GetSystemProperty(nameof(talkGoldAmount), talkGoldAmount);
        talkDiaAmount = GetSystemProperty(nameof(talkDiaAmount), talkDiaAmount);
        subQuestDiaRewards = GetSystemProperty(nameof(subQuestDiaRewards), subQuestDiaRewards);
        subQuestGoldRewards = GetSystemProperty(nameof(subQuestGoldRewards), subQuestGoldRewards);
        collectionBabyRewardDia = GetSystemProperty(nameof(collectionBabyRewardDia), collectionBabyRewardDia);
        collectionAdultRewardDia = GetSystemProperty(nameof(collectionAdultRewardDia), collectionAdultRewardDia);
        // Until some delivery carries a usable row, the starting value of 2 stays in force.
        summonDiaCost = GetSystemProperty(nameof(summonDiaCost), summonDiaCost);
        tradeRefreshDiaCost = GetSystemProperty(nameof(tradeRefreshDiaCost), tradeRefreshDiaCost);
        nmbGrowLv = GetSystemProperty(nameof(nmbGrowLv), nmbGrowLv);
        nmbExpTable = GetSystemProperty(nameof(nmbExpTable), nmbExpTable);
        nmbStatExpTable = GetSystemProperty(nameof(nmbStatExpTable), nmbStatExpTable);
        greatExtraGold = GetSystemProperty(nameof(greatExtraGold), greatExtraGold);
        foodFullRate = GetSystemProperty(nameof(foodFullRate), foodFullRate);
    }
}
