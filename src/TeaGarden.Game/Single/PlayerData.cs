namespace TeaGarden.Game;

/// <summary>
/// The signed-in player's live state. Its operations change it at once; the caller decides when to save.
/// A load replaces every list and record in it, so hold ids rather than records, or listen to <see cref="stateReplacedEvent"/>.
/// </summary>
public sealed partial class PlayerData() : SceneSingleton<PlayerData>("player data")
{
    public const string AnonymousProvider = "anonymous";
    public const int InitialGardenPlaces = 10;

    public string? provider = AnonymousProvider;
    public bool superUser;

    /// <summary>The account whose document is loaded; null before the first load and after a sign-out.</summary>
    public string? currentUserId;

    public bool dataLoaded;
    public int gold;
    public int dia;
    public int energy;
    public int availableDailyCandyRewardUsingAd;
    public int availableDailyGoldRewardUsingAd;
    public List<NMBData> playerNMBs = [];
    public List<Item> playerFoods = [];
    public List<Item> playerEtcs = [];
    public List<Teabag> playerTeabags = [];
    public List<GardenDecoPossessable> gardenDecos = [];
    public List<GardenDecoPlacement> gardenDecoPlacements = [];

    /// <summary>How many trade slots are open.</summary>
    public int cookieShopCount;

    public List<Collection> playerCollections = [];

    /// <summary>The teabags lying in the garden.</summary>
    public List<Teabag> gardenItems = [];

    public List<PlayerStageData> stages = [];
    public int nmbGardenMaxCount = InitialGardenPlaces;
    public List<SubQuest> subQuests = [];
    public List<MainQuest> mainQuests = [];

    /// <summary>Completed main quests whose rewards are still to be claimed, the oldest first.</summary>
    public List<MainQuest> unclaimedMainQuests = [];
    public bool haveCupLeft;
    public bool haveCupRight;
    public bool haveAssistantNMBLeft;
    public bool haveAssistantNMBRight;
    public int nmbLevelSum;
    public string? portraitId;
    public string? nickname;
    public string? cafeName;
    public List<string> playerPortraits = [];
    public bool tutorialNmbEnded;
    public bool tutorialInteriorEnded;
    public bool tutorialFarmEnded;
    public bool tutorialAbilityEnded;
    public int receivedDailyLoginRewardsCount;
    public DateTimeOffset lastEnergyGainDateTimeOffset;
    public DateTimeOffset lastReceivedDailyLoginRewardDateTimeOffSet;
    public DateTimeOffset lastShopProductsRefreshedDateTimeOffset;
    public DateTimeOffset lastShopTeabagProductsRefreshedDateTimeOffset;
    public DateTimeOffset removeAdvertisementUntilDateTimeOffset;
    public DateTimeOffset lastPresentBallonShownDateTimeOffset;
    public DateTimeOffset lastReceivedDailyCandyRewardUsingAdDateTimeOffset;
    public DateTimeOffset lastReceivedDailyGoldRewardUsingAdDateTimeOffset;
    public List<string> dailyLimitedShopProductIds = [];
    public List<string> dailyLimitedShopTeabagProductIds = [];
    public List<string> dailyLimitedShopTeabagIds = [];
    public HashSet<string> boughtDailyLimitedShopProductIds = [];
    public HashSet<string> boughtDailyLimitedShopTeabagProductIds = [];
    public readonly Dictionary<string, long> boughtConstrainedShopProductIds = [];
    public List<FarmSlotData> farmSlotData = [];
    public string? farmPlacedNimbit;
    public string? cafePlacedNimbit;
    public ShopConstraints shopConstraints = new();
    public GardeningStats gardeningStats = new();
    public CafeManagingStats cafeManagingStats = new();
    public BirdGameStats birdGameStats = new();

    // The counters of the running cafe day, which are never saved.
    public int cafeTeaCount;
    public int cafePlusGold;
    public int cafeFailCount;
    public int cafeGoodCount;
    public int cafeBestCount;

    static RootStore Root => RootStore.instance;

    public void TerminateAnonymous(string provider)
    {
        this.provider = provider;
        Root.playerDataChangedEvent.Invoke();
    }
}
