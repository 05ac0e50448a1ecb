namespace TeaGarden.Game;

/// <summary>A creature: the template of a kind in the static data, or one that the player owns.</summary>
public sealed partial class NMBData
{
    /// <summary>The kind that every player begins with.</summary>
    public const string StarterId = "Green_none";

    public const int AdultStage = 3;
    public const string DefaultName = "님빗";

    public string name = DefaultName;
    public string customName = DefaultName;
    public string rank = "B";
    public string tagA = "";
    public string tagB = "";
    public string description = "";
    public string id = "";
    public int lv;
    public int exp;
    public int fullRate = 50;
    public int cleanRate = 100;
    public int happyRate = 50;
    public int scent;
    public int earthy;
    public int sweet;
    public int sour;
    public int scent_exp;
    public int earthy_exp;
    public int sweet_exp;
    public int sour_exp;
    public int scentBoostPercent;
    public int earthyBoostPercent;
    public int sweetBoostPercent;
    public int sourBoostPercent;
    public bool isPlaced;
    public bool isUsingObject;
    public bool isWorking;
    public bool isNew;
    public int growStage;
    public int randomWeight;
    public int sizeIndex;
    public long lastProducingTeabagTimestamp;
    public List<NMBAbilityUpdatable> abilities = [];
    public string? interactingGardenDecoHandlingId;

    /// <summary>The scale at which the creature is drawn.</summary>
    public float size => Tuning.nmbBabySize[sizeIndex] + Tuning.growSizePerLevel * Math.Min(lv, Tuning.nmbMaxSizeLevel);

    public int rankValue => rank switch { "A" => 2, "S" => 3, "U" => 4, _ => 1 };
    public Sprite? tagASprite => Sprites.LoadTag(tagA);
    public Sprite? tagBSprite => Sprites.LoadTag(tagB);
    public Sprite? portrait => Sprites.Load($"item/portrait/{id}");
    public string nameI18n => I18n.Format(name);
    public string descriptionI18n => I18n.Format(description);

    /// <summary>The name that the player gave it or, until then, what its species is called in the current language.</summary>
    public string customNameI18n => customName == DefaultName ? I18n.Format(DefaultName) : customName;

    public GardenDecoPlacement? interactingGardenDeco => PlayerData.instance.FindGardenDecoPlacement(interactingGardenDecoHandlingId);
    public float scentExpRatio => TasteExpRatio(scent, scent_exp);
    public float earthyExpRatio => TasteExpRatio(earthy, earthy_exp);
    public float sweetExpRatio => TasteExpRatio(sweet, sweet_exp);
    public float sourExpRatio => TasteExpRatio(sour, sour_exp);

    static DataBase Tuning => DataBase.instance;

    /// <summary>A newborn of this kind.</summary>
    public NMBData GetNew() => new()
    {
        id = id,
        name = name,
        tagA = tagA,
        tagB = tagB,
        description = description,
        rank = rank,
        growStage = growStage,
        abilities = abilities?.ConvertAll(ability => ability.GetNew()) ?? [],
    };

    public int LevelOf(Stage.Taste taste) => taste switch
    {
        Stage.Taste.scent => scent,
        Stage.Taste.earthy => earthy,
        Stage.Taste.sweet => sweet,
        _ => sour,
    };

    /// <summary>How far a taste is on the way to its next level, from 0 to 1; experience owed after a loss counts as none.</summary>
    static float TasteExpRatio(int level, int tasteExp) =>
        level < Tuning.nmbStatExpTable.Length ? Math.Clamp((float)tasteExp / Tuning.nmbStatExpTable[level], 0, 1) : 1;
}
