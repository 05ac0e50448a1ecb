namespace TeaGarden.Game;

// Between the live state and its saved form. The two share their lists and records rather than copy them.
public sealed partial class PlayerData
{
    /// <summary>The document has one list of main quests; this before an id tells a completed one from the active ones.</summary>
    const string UnclaimedMark = "unclaimed:";

    /// <summary>Raised after every load. Records obtained before it are no longer the player's: find them again by id.</summary>
    public readonly Signal stateReplacedEvent = new();

    /// <summary>
    /// SignOutWithoutSave puts a new source here, but only when this one has completed, so those
    /// still waiting are served by the next load. Ask IsLoadedFromDatabase() again after a
    /// sign-out, because a task kept from before it stays completed.
    /// </summary>
    TaskCompletionSource<bool> isLoadedFromDatabase = TaskUtils.CreateCompletionFlag();
    /// <summary>
    /// The floor for the next save's timestamp, in the units of TimeUtils.GetServerTimestamp.
    /// LoadData and NextTimestamp both write it.
    /// </summary>
    long latestTimestamp;

    /// <summary>Completes when a document has been loaded; after a sign-out, when the next one has.</summary>
    public Task<bool> IsLoadedFromDatabase() => isLoadedFromDatabase.Task;

    /// <summary>Throws, as <see cref="LoadData"/> would, for a document that cannot be the live state.</summary>
    public static void AssertLoadable(PlayerDataStore document)
    {
        document.AssertComplete();
        // The parsed times are thrown away; the call is made only for the exception that an
        // unreadable time raises.
        _ = TimesOf(document);
    }

    /// <summary>Makes a document the live state. A bad one throws and changes nothing.</summary>
    public void LoadData(PlayerDataStore? playerDataStore)
    {
        // Without a document nothing happens at all: the waiters of IsLoadedFromDatabase go on
        // waiting and no event is raised.
        if (playerDataStore == null)
            return;
        // The two steps that can reject a document come first. LoadTimes stores nothing until all
        // its times are parsed, so an exception from either leaves the old state whole.
        playerDataStore.AssertComplete();
        LoadTimes(playerDataStore);
        // Must run before LoadValues, which overwrites the currentUserId compared here. With 700
        // as the latest stamp, reloading the same account from a document stamped 500 keeps 700,
        // while another account's document gives 500, since one account's clock must not push up
        // another's.
        latestTimestamp = Math.Max(playerDataStore.lastSavedTimestamp, playerDataStore.userId == currentUserId ? latestTimestamp : 0);
        LoadValues(playerDataStore);
        // Needs the new values in place, because it builds a document from the live state and
        // takes its hash.
        AdoptAsCloudBase(playerDataStore);
        dataLoaded = true;
        // The Try form matters: a second load without a sign-out between finds the task completed
        // already, and SetResult would throw.
        isLoadedFromDatabase.TrySetResult(true);
        // Comes last so that listeners who look up their records again by id find the new ones,
        // with dataLoaded already true.
        stateReplacedEvent.Invoke();
    }

    // Loaded as the cloud holds it, the state builds to a document that differs in a few unplayed fields; from now on that is the base.
    void AdoptAsCloudBase(PlayerDataStore loaded)
    {
        var cloudBase = Repository.CloudBaseOf(loaded.userId);
        // Rebases only when the loaded document is exactly what the cloud base describes. If base
        // and document both hash to A and the state builds to B, the base becomes B, so an
        // unplayed state matches it. A document with other progress, such as a device copy that is
        // ahead, keeps the old base, and so still counts as different. The 0 avoids NextTimestamp,
        // which would move latestTimestamp on for a document that is never saved.
        if (cloudBase.ProgressHash != null && cloudBase.ProgressHash == loaded.CreateProgressHash())
            Repository.Rebase(cloudBase with { ProgressHash = ToDocument(timestamp: 0).CreateProgressHash() });
    }

    /// <summary>The state as it is to be saved now; null unless it belongs to the account that is signed in.</summary>
    public PlayerDataStore? CreatePlayerDataStore() =>
        StringUtils.IsEmpty(currentUserId) || currentUserId != Repository.FindCurrentUserId() ? null : ToDocument(NextTimestamp());

    // A run's later copy wins over its earlier one at sign-in, so a clock that was set back must not make newer progress look older.
    long NextTimestamp() =>
        latestTimestamp = TimeUtils.GetServerTimestamp() is var now && now >= latestTimestamp ? now : latestTimestamp + 1;

    /// <summary>
    /// The lists and records go in by reference, so play that goes on before the document is
    /// written out shows up in it as well. Only mainQuests is built anew: active quests first, then
    /// the unclaimed ones under the mark, so active "5" and unclaimed "3" are saved as "5" and
    /// "unclaimed:3". A field that is to survive a reload needs a line here and its counterpart in
    /// LoadValues, or in LoadTimes and TimesOf for a time.
    /// </summary>
    PlayerDataStore ToDocument(long timestamp) => new()
    {
        lastAdmissionToken = ClientAdmissionToken.token,
        lastSavedTimestamp = timestamp,
        userId = currentUserId,
        provider = provider,
        superUser = superUser,
        gold = gold,
        dia = dia,
        energy = energy,
        availableDailyCandyRewardUsingAd = availableDailyCandyRewardUsingAd,
        availableDailyGoldRewardUsingAd = availableDailyGoldRewardUsingAd,
        playerNMBs = playerNMBs,
        playerFoods = playerFoods,
        playerEtcs = playerEtcs,
        playerTeabags = playerTeabags,
        gardenDecos = gardenDecos,
        gardenDecoPlacements = gardenDecoPlacements,
        cookieShopCount = cookieShopCount,
        playerCollections = playerCollections,
        gardenItems = gardenItems,
        nmbGardenMaxCount = nmbGardenMaxCount,
        receivedDailyLoginRewardsCount = receivedDailyLoginRewardsCount,
        dailyLimitedShopProductIds = dailyLimitedShopProductIds,
        dailyLimitedShopTeabagProductIds = dailyLimitedShopTeabagProductIds,
        dailyLimitedShopTeabagIds = dailyLimitedShopTeabagIds,
        boughtDailyLimitedShopProductIds = boughtDailyLimitedShopProductIds,
        boughtDailyLimitedShopTeabagProductIds = boughtDailyLimitedShopTeabagProductIds,
        subQuests = subQuests,
        mainQuests = [.. mainQuests, .. unclaimedMainQuests.Select(quest => quest.WithId(UnclaimedMark + quest.id))],
        stages = stages,
        farmSlotData = farmSlotData,
        shopConstraints = shopConstraints,
        gardeningStats = gardeningStats,
        cafeManagingStats = cafeManagingStats,
        birdGameStats = birdGameStats,
        farmPlacedNimbit = farmPlacedNimbit,
        cafePlacedNimbit = cafePlacedNimbit,
        haveCupLeft = haveCupLeft,
        haveCupRight = haveCupRight,
        haveAssistantNMBLeft = haveAssistantNMBLeft,
        haveAssistantNMBRight = haveAssistantNMBRight,
        nmbLevelSum = nmbLevelSum,
        portraitId = portraitId,
        nickname = nickname,
        cafeName = cafeName,
        playerPortraits = playerPortraits,
        tutorialNmbEnded = tutorialNmbEnded,
        tutorialInteriorEnded = tutorialInteriorEnded,
        tutorialFarmEnded = tutorialFarmEnded,
        tutorialAbilityEnded = tutorialAbilityEnded,
        boughtConstrainedShopProductIds = boughtConstrainedShopProductIds,
        lastEnergyGainAt = TimeUtils.Format(lastEnergyGainDateTimeOffset),
        lastReceivedDailyLoginRewardAt = TimeUtils.Format(lastReceivedDailyLoginRewardDateTimeOffSet),
        lastShopProductsRefreshedAt = TimeUtils.Format(lastShopProductsRefreshedDateTimeOffset),
        lastShopTeabagProductsRefreshedAt = TimeUtils.Format(lastShopTeabagProductsRefreshedDateTimeOffset),
        removeAdvertisementUntilAt = TimeUtils.Format(removeAdvertisementUntilDateTimeOffset),
        lastPresentBallonShownAt = TimeUtils.Format(lastPresentBallonShownDateTimeOffset),
        lastReceivedDailyCandyRewardUsingAdAt = TimeUtils.Format(lastReceivedDailyCandyRewardUsingAdDateTimeOffset),
        lastReceivedDailyGoldRewardUsingAdAt = TimeUtils.Format(lastReceivedDailyGoldRewardUsingAdDateTimeOffset),
    };

    // One assignment, so that all eight are parsed before any is stored.
    void LoadTimes(PlayerDataStore document) =>
    (
        lastEnergyGainDateTimeOffset,
        lastReceivedDailyLoginRewardDateTimeOffSet,
        lastShopProductsRefreshedDateTimeOffset,
        lastShopTeabagProductsRefreshedDateTimeOffset,
        removeAdvertisementUntilDateTimeOffset,
        lastPresentBallonShownDateTimeOffset,
        lastReceivedDailyCandyRewardUsingAdDateTimeOffset,
        lastReceivedDailyGoldRewardUsingAdDateTimeOffset
    ) = TimesOf(document);

    /// <summary>
    /// The order must match the target list in LoadTimes. All eight have the same type, so two
    /// swapped entries would compile and silently exchange their times.
    /// </summary>
    static (DateTimeOffset, DateTimeOffset, DateTimeOffset, DateTimeOffset, DateTimeOffset, DateTimeOffset, DateTimeOffset, DateTimeOffset)
        TimesOf(PlayerDataStore document) => (
        TimeUtils.Parse(document.lastEnergyGainAt),
        TimeUtils.Parse(document.lastReceivedDailyLoginRewardAt),
        TimeUtils.Parse(document.lastShopProductsRefreshedAt),
        TimeUtils.Parse(document.lastShopTeabagProductsRefreshedAt),
        TimeUtils.Parse(document.removeAdvertisementUntilAt),
        TimeUtils.Parse(document.lastPresentBallonShownAt),
        TimeUtils.Parse(document.lastReceivedDailyCandyRewardUsingAdAt),
        TimeUtils.Parse(document.lastReceivedDailyGoldRewardUsingAdAt)
    );

    void LoadMainQuests(List<MainQuest> saved)
    {
        // A lookup keeps the saved order within each group, which keeps the unclaimed quests
        // oldest first. It gives an empty sequence for a missing key, so a document without marked
        // quests loads as an empty list.
        var byMark = saved.ToLookup(quest => quest.id.StartsWith(UnclaimedMark, StringComparison.Ordinal));
        mainQuests = [.. byMark[false]];
        // Cuts off the ten characters of the mark, so "unclaimed:7" becomes "7" again.
        unclaimedMainQuests = [.. byMark[true].Select(quest => quest.WithId(quest.id[UnclaimedMark.Length..]))];
    }

    /// <summary>
    /// Assigns field by field, so an exception halfway would leave a mix of two states. A new check
    /// on the document belongs in AssertComplete, which LoadData calls before this.
    /// </summary>
    void LoadValues(PlayerDataStore document)
    {
        // From here on CreatePlayerDataStore compares this id with the signed-in account, and
        // gives null while they differ.
        currentUserId = document.userId;
        provider = document.provider;
        superUser = document.superUser;
        gold = document.gold;
        dia = document.dia;
        energy = document.energy;
        availableDailyCandyRewardUsingAd = document.availableDailyCandyRewardUsingAd;
        availableDailyGoldRewardUsingAd = document.availableDailyGoldRewardUsingAd;
        // This and the lists below are the document's own objects, so whoever passed the document
        // in must not go on changing it.
        playerNMBs = document.playerNMBs;
        playerFoods = document.playerFoods;
        playerEtcs = document.playerEtcs;
        playerTeabags = document.playerTeabags;
        gardenDecos = document.gardenDecos;
        gardenDecoPlacements = document.gardenDecoPlacements;
        cookieShopCount = document.cookieShopCount;
        playerCollections = document.playerCollections;
        gardenItems = document.gardenItems;
        nmbGardenMaxCount = document.nmbGardenMaxCount;
        receivedDailyLoginRewardsCount = document.receivedDailyLoginRewardsCount;
        dailyLimitedShopProductIds = document.dailyLimitedShopProductIds;
        dailyLimitedShopTeabagProductIds = document.dailyLimitedShopTeabagProductIds;
        dailyLimitedShopTeabagIds = document.dailyLimitedShopTeabagIds;
        boughtDailyLimitedShopProductIds = document.boughtDailyLimitedShopProductIds;
        boughtDailyLimitedShopTeabagProductIds = document.boughtDailyLimitedShopTeabagProductIds;
        subQuests = document.subQuests;
        LoadMainQuests(document.mainQuests);
        stages = document.stages;
        farmSlotData = document.farmSlotData;
        // Brings the receipts along too, since AddReceipt records them among these constraints.
        shopConstraints = document.shopConstraints;
        gardeningStats = document.gardeningStats;
        cafeManagingStats = document.cafeManagingStats;
        birdGameStats = document.birdGameStats;
        farmPlacedNimbit = document.farmPlacedNimbit;
        cafePlacedNimbit = document.cafePlacedNimbit;
        haveCupLeft = document.haveCupLeft;
        haveCupRight = document.haveCupRight;
        haveAssistantNMBLeft = document.haveAssistantNMBLeft;
        haveAssistantNMBRight = document.haveAssistantNMBRight;
        // Taken as saved, not counted again from playerNMBs; UpdateNmbLevelSum does that.
        nmbLevelSum = document.nmbLevelSum;
        portraitId = document.portraitId;
        nickname = document.nickname;
        cafeName = document.cafeName;
        playerPortraits = document.playerPortraits;
        tutorialNmbEnded = document.tutorialNmbEnded;
        tutorialInteriorEnded = document.tutorialInteriorEnded;
        tutorialFarmEnded = document.tutorialFarmEnded;
        tutorialAbilityEnded = document.tutorialAbilityEnded;
    }
}
