using System.Collections;

namespace TeaGarden.Game;

/// <summary>
/// The saved form of a player, in the cloud and on the device. Device copies are checked against a hash of this record's JSON,
/// so adding, removing or moving a field here, or in a record below it, makes existing copies read as edited.
/// </summary>
public sealed class PlayerDataStore
{
    public bool forceSave;
    public string? lastAdmissionToken;
    public long lastSavedTimestamp;
    public string? provider;
    public bool superUser;
    public string? userId;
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
    public int menuMaxCount;
    public float customerSpeed = 1;
    public int cookieShopCount;
    public List<Collection> playerCollections = [];
    public List<Teabag> gardenItems = [];
    public int currentStage;
    public int nmbGardenMaxCount = PlayerData.InitialGardenPlaces;
    public int receivedDailyLoginRewardsCount;
    public string lastEnergyGainAt = TimeUtils.MIN_FORMAT_VALUE;
    public string lastReceivedDailyLoginRewardAt = TimeUtils.MIN_FORMAT_VALUE;
    public string lastShopProductsRefreshedAt = TimeUtils.MIN_FORMAT_VALUE;
    public string lastShopTeabagProductsRefreshedAt = TimeUtils.MIN_FORMAT_VALUE;
    public string removeAdvertisementUntilAt = TimeUtils.MIN_FORMAT_VALUE;
    public string lastPresentBallonShownAt = TimeUtils.MIN_FORMAT_VALUE;
    public string lastReceivedDailyCandyRewardUsingAdAt = TimeUtils.MIN_FORMAT_VALUE;
    public string lastReceivedDailyGoldRewardUsingAdAt = TimeUtils.MIN_FORMAT_VALUE;
    public List<string> dailyLimitedShopProductIds = [];
    public List<string> dailyLimitedShopTeabagProductIds = [];
    public List<string> dailyLimitedShopTeabagIds = [];
    public HashSet<string> boughtDailyLimitedShopProductIds = [];
    public HashSet<string> boughtDailyLimitedShopTeabagProductIds = [];
    public Dictionary<string, long> boughtConstrainedShopProductIds = [];
    public List<SubQuest> subQuests = [];
    public List<MainQuest> mainQuests = [];
    public List<PlayerStageData> stages = [];
    public List<FarmSlotData> farmSlotData = [];
    public ShopConstraints shopConstraints = new();
    public GardeningStats gardeningStats = new();
    public CafeManagingStats cafeManagingStats = new();
    public BirdGameStats birdGameStats = new();
    public string? farmPlacedNimbit;
    public string? cafePlacedNimbit;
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

    public static PlayerDataStore CreateNewUser(string currentUserId, PlayerDataCreateRequest playerDataCreateRequest) => new()
    {
        userId = currentUserId,
        provider = playerDataCreateRequest.provider,
        gold = 100,
        dia = 10,
        energy = 5,
        availableDailyCandyRewardUsingAd = 3,
        availableDailyGoldRewardUsingAd = 3,
        menuMaxCount = 3,
    };

    /// <summary>A hash of the content, whichever run wrote it and whether or not by force.</summary>
    public string CreateDirtyHash()
    {
        var content = (PlayerDataStore)MemberwiseClone();
        (content.lastAdmissionToken, content.forceSave) = (null, false);
        return HashUtils.GenerateDirtyHash(content);
    }

    /// <summary>
    /// Tells two documents apart only by what was played: not by when, where, or whether the write was forced, nor by what time moves
    /// on its own while the game runs.
    /// </summary>
    public string CreateProgressHash()
    {
        var content = (PlayerDataStore)MemberwiseClone();
        (content.lastAdmissionToken, content.forceSave, content.lastSavedTimestamp) = (null, false, 0);
        content.LeaveOutWhatTimeMoves();
        return HashUtils.GenerateDirtyHash(content);
    }

    // A garden left alone drops teabags, refills energy, floats its present balloon and lets its creatures decay and wander onto
    // seats; a copy that differs from another only in these holds no play of its own. The lists are shared with the live state, so
    // they are replaced, never changed.
    void LeaveOutWhatTimeMoves()
    {
        (gardenItems, energy, lastEnergyGainAt, lastPresentBallonShownAt) = ([], 0, TimeUtils.MIN_FORMAT_VALUE, TimeUtils.MIN_FORMAT_VALUE);
        playerNMBs = playerNMBs.ConvertAll(creature => creature.WithoutWhatTimeMoves());
    }

    /// <summary>Any JSON object reads as a document, of a player who has nothing; only its id tells a real one.</summary>
    public void AssertOwnedBy(string? owner)
    {
        if (userId != owner)
            throw new InvalidDataException($"The player document of {owner} is damaged: it names '{userId}' as its user.");
    }

    /// <summary>Throws if the JSON that this was read from had a null where a list, a list's element or a record belongs.</summary>
    public void AssertComplete()
    {
        foreach (var field in typeof(PlayerDataStore).GetFields().Where(field => field.FieldType != typeof(string)))
        {
            var value = field.GetValue(this);
            if (value == null || value is IList list && list.Contains(null))
                throw new InvalidDataException($"The player document has a null in {field.Name}.");
        }
    }
}
