/*
 * Turns the level of a cafe upgrade into a stat and a price with linear formulas, base plus
 * coefficient times level. Levels sit in the public fields of this object, except the cup level,
 * which is counted from two flags on the player. The static Upgrade objects hold only a name and
 * build the tuning keys from it, so the public methods pass them the level, by ref when it is to
 * be raised. A price is worked out from the present level, so a purchase has to read it before it
 * calls the matching Increase method.
 */
namespace TeaGarden.Game;

/// <summary>The levels of the cafe's upgrades, and what each is worth and costs. Nothing here touches the wallet.</summary>
public sealed class CafeManagingStats
{
    /// <summary>
    /// The strings become part of the tuning keys, so renaming one makes the upgrade read other
    /// properties.
    /// </summary>
    static readonly Upgrade Tea = new("Tea"), Boost = new("Boost"), Cup = new("Cup");
    static readonly Upgrade Honey = new("Honey"), Milk = new("Milk"), Cream = new("Cream"), Choco = new("Choco");
    static readonly Upgrade AssistantLeft = new("AssistantNmbLeft"), AssistantRight = new("AssistantNmbRight");

    public int teaLevel;
    public int boostLevel;
    public int honeyLevel;
    public int milkLevel;
    public int creamLevel;
    public int chocoLevel;
    public int assistantNmbLeftLevel;
    public int assistantNmbRightLevel;

    /// <summary>How many extra cups the player owns.</summary>
    public int cupLevel => (PlayerData.instance.haveCupLeft ? 1 : 0) + (PlayerData.instance.haveCupRight ? 1 : 0);

    /// <summary>
    /// Fixed by the two cup flags on the player, while the other maxima come from tuning values.
    /// </summary>
    public int maxCupLevel => 2;
    public int maxTeaLevel => Tea.MaxLevel;
    public int maxBoostLevel => Boost.MaxLevel;
    public int maxHoneyLevel => Honey.MaxLevel;
    public int maxMilkLevel => Milk.MaxLevel;
    public int maxCreamLevel => Cream.MaxLevel;
    public int maxChocoLevel => Choco.MaxLevel;
    public int maxAssistantNmbLeftLevel => AssistantLeft.MaxLevel;
    public int maxAssistantNmbRightLevel => AssistantRight.MaxLevel;

    /// <summary>
    /// Passing the field by ref lets the shared Upgrade raise this object's own level. At the
    /// maximum the call changes nothing and reports nothing, so a caller that charges for it has to
    /// compare level and maximum first.
    /// </summary>
    public void IncreaseTeaLevel() => Tea.Increase(ref teaLevel);
    public void IncreaseBoostLevel() => Boost.Increase(ref boostLevel);
    public void IncreaseHoneyLevel() => Honey.Increase(ref honeyLevel);
    public void IncreaseMilkLevel() => Milk.Increase(ref milkLevel);
    public void IncreaseCreamLevel() => Cream.Increase(ref creamLevel);
    public void IncreaseChocoLevel() => Choco.Increase(ref chocoLevel);
    public void IncreaseAssistantNmbLeftLevel() => AssistantLeft.Increase(ref assistantNmbLeftLevel);
    public void IncreaseAssistantNmbRightLevel() => AssistantRight.Increase(ref assistantNmbRightLevel);

    /// <summary>The left cup comes first, then the right.</summary>
    public void IncreaseCupLevel()
    {
        var player = PlayerData.instance;
        // From no cups, the first call gives the left one and the second the right; with both
        // owned, a further call only sets a flag that is already true.
        if (player.haveCupLeft)
            player.haveCupRight = true;
        else if (!player.haveCupRight)
            player.haveCupLeft = true;
    }

    public int CalculateTeaLevelStats() => Tea.WholeStat(teaLevel);
    public int CalculateBoostLevelStats() => Boost.WholeStat(boostLevel);
    public int CalculateHoneyLevelStats() => Honey.WholeStat(honeyLevel);
    public int CalculateMilkLevelStats() => Milk.WholeStat(milkLevel);
    public int CalculateCreamLevelStats() => Cream.WholeStat(creamLevel);
    public int CalculateChocoLevelStats() => Choco.WholeStat(chocoLevel);
    /// <summary>
    /// The assistants' stats keep their fractions, where the other upgrades work in whole numbers.
    /// </summary>
    public float CalculateAssistantNmbLeftLevelStats() => AssistantLeft.RealStat(assistantNmbLeftLevel);
    public float CalculateAssistantNmbRightLevelStats() => AssistantRight.RealStat(assistantNmbRightLevel);

    public int CalculateTeaLevelUpgradePrice() => Tea.Price(teaLevel);
    public int CalculateBoostLevelUpgradePrice() => Boost.Price(boostLevel);
    public int CalculateHoneyLevelUpgradePrice() => Honey.Price(honeyLevel);
    public int CalculateMilkLevelUpgradePrice() => Milk.Price(milkLevel);
    public int CalculateCreamLevelUpgradePrice() => Cream.Price(creamLevel);
    public int CalculateChocoLevelUpgradePrice() => Choco.Price(chocoLevel);
    public int CalculateAssistantNmbLeftLevelUpgradePrice() => AssistantLeft.Price(assistantNmbLeftLevel);
    public int CalculateAssistantNmbRightLevelUpgradePrice() => AssistantRight.Price(assistantNmbRightLevel);
    /// <summary>
    /// The level is the number of cups owned, so the first costs the base price and the second adds
    /// the coefficient once.
    /// </summary>
    public int CalculateCupLevelUpgradePrice() => Cup.Price(cupLevel);

    /// <summary>The tuning values of one upgrade, whose keys all carry its name.</summary>
    sealed class Upgrade(string name)
    {
        public int MaxLevel => DataBase.instance.GetSystemProperty($"cafeManagingMax{name}Level", 10);

        public void Increase(ref int level)
        {
            if (level < MaxLevel)
                level++;
        }

        /// <summary>
        /// Level 0 gives the bare base: with base 5 and coefficient 2, level 0 is worth 5 and level
        /// 3 is worth 11.
        /// </summary>
        public int WholeStat(int level) => Whole("BaseStats") + Whole("Coefficient") * level;

        public float RealStat(int level) => Real("BaseStats") + Real("Coefficient") * level;

        /// <summary>
        /// The price of the step from this level to the next. It has no cap, so a number comes back
        /// at the maximum level too.
        /// </summary>
        public int Price(int level) => Whole("BasePrice") + Whole("PriceCoefficient") * level;

        /// <summary>
        /// For Tea, the suffix BasePrice makes the key cafeManagingTeaLevelBasePrice.
        /// </summary>
        int Whole(string suffix) => DataBase.instance.GetSystemProperty($"cafeManaging{name}Level{suffix}", 0);

        float Real(string suffix) => DataBase.instance.GetSystemProperty($"cafeManaging{name}Level{suffix}", 0f);
    }
}
