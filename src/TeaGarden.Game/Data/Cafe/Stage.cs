namespace TeaGarden.Game;

/// <summary>A stage of the cafe. The player's progress on it is a <see cref="PlayerStageData"/>.</summary>
public sealed class Stage
{
    public string id = "";
    public string name = "";
    public string? bgSpritePath;

    /// <summary>A tea with one of these tags is rated best here.</summary>
    public string[] tags = [];

    public int[] fameExpTable = [];
    public float[] thiefProbabilityTable = [];
    public int additionalFamePerFail;
    public int additionalFamePerGood;
    public int additionalFamePerBest;
    public int thiefStealGoldAmount;
    public int thiefHp;

    /// <summary>The pay for a good cup at fame level 0; each level adds <see cref="goldPlusRate"/>.</summary>
    public int minGold;

    public int goldPlusRate;
    public int unlockCost;
    public string? unlockEssentialStage;
    public int unlockEssentialStageLevel;
    public string? tasteString;

    /// <summary>The level of the stage's taste that a creature needs for its tea to go on the menu.</summary>
    public int tasteLevel;

    public int cookieCount;
    public float customerTimerSpeed;
    public float thiefTimerSpeed;

    /// <summary>How many kinds of topping are in play.</summary>
    public int toppingDifficulty;

    public int customerMinDelay;
    public int customerMaxDelay;
    public int minimalMenuCount;

    public enum Taste
    {
        scent,
        earthy,
        sweet,
        sour,
    }

    public string nameI18n => I18n.Format(name);
    public Sprite? bg => Sprites.Load(bgSpritePath);
    public Taste taste => tasteString switch { "scent" => Taste.scent, "earthy" => Taste.earthy, "sweet" => Taste.sweet, _ => Taste.sour };
    public string unlockEssentialText => I18n.Format("{0} essential stage level {1}", unlockEssentialStage, unlockEssentialStageLevel);
    public string unlockDescription => I18n.Format("unlockDescription {0}", NumberUtils.FormatNumberWithCommas(minGold));

    /// <summary>What a good cup pays at the player's present fame.</summary>
    public int Price => PriceAt(PlayerData.instance.FindStageData(id)?.fameLevel ?? 0);

    public int PriceAt(int fameLevel) => minGold + fameLevel * goldPlusRate;

    public bool Favours(Teabag teabag) => tags.Any(tag => tag == teabag.tagA || tag == teabag.tagB);

    public float GetThiefProbability(int fameLevel)
    {
        if (thiefProbabilityTable is { } table && fameLevel < table.Length)
            return table[fameLevel];
        Log.Error("Fail to get thief probabiltiy");
        return 0;
    }

    public bool IsPassingEssentialStage() =>
        StringUtils.IsEmpty(unlockEssentialStage)
        || PlayerData.instance.FindStageData(unlockEssentialStage)?.fameLevel >= unlockEssentialStageLevel;
}
