/*
 * Starts the data layer alone against a test backend, for tests of rules and documents that need
 * no garden. The constructor writes the tables, connects, adds the managers and waits until the
 * data is loaded, so a test can use Data at once. A player's document exists after SignIn. Tests
 * change a tuning value through Tune, which also brings the change into the app.
 */
namespace TeaGarden.Tests;

/// <summary>An app with the data layer and no screens, on the real backend, with small tables that balancing never changes.</summary>
sealed class DataRig : TestApp
{
    /// <summary>
    /// Tests work out their expected results from these numbers, so changing one means checking the
    /// tests that use it. Further rows do less harm than changed ones.
    /// </summary>
    const string StaticData = """
        {
          "nimbites": [
            { "id": "mint", "name": "Mint", "tagA": "herb", "abilities": [{ "abilityId": "more_gold", "upgradeLevel": 1 }] },
            { "id": "rose" }, { "id": "oolong" }
          ],
          "nimbitAbilities": [
            { "id": "more_gold", "description": "+{0}", "baseStat": 10, "upgradeCoefficient": 10 },
            { "id": "tea_bag_rich", "baseStat": 50 }, { "id": "foodie", "baseStat": 101 },
            { "id": "sweet_taste_preference", "baseStat": 101 }
          ],
          "teabags": [{ "id": "mint", "count": 9 }],
          "items": [
            { "id": "bun", "type": "FOOD", "name": "Bun", "scent": 3, "sweet": 1, "count": 7 },
            { "id": "starPiece", "type": "ETC" }, { "id": "odd", "type": "food" }
          ],
          "gardenDecos": [
            { "id": "pot", "currency": "GOLD", "price": 100, "gardeningExp": 5 },
            { "id": "swing", "interactable": true, "currency": "DIA", "price": 50 },
            { "id": "sofa", "interactable": true, "currency": "GOLD", "price": 300 },
            { "id": "stool", "interactable": true, "currency": "GOLD", "price": 200 },
            { "id": "hedge", "categoryString": "FENCE", "currency": "DIA", "price": 1 },
            { "id": "rail", "categoryString": "FENCE", "currency": "DIA", "price": 1 }
          ],
          "subQuests": [{ "id": "pat", "maxCounts": [3, 5] }],
          "stages": [{ "id": "1" }, { "id": "2", "unlockEssentialStage": "1", "unlockEssentialStageLevel": 3 }],
          "systemProperties": [
            { "key": "localStorageSavePrivateKey", "value": "secret" }, { "key": "autoSaveFrequency", "value": "60" },
            { "key": "nmbBabySize", "value": "[0.8, 1.0]" }, { "key": "growSizePerLevel", "value": "0.02" },
            { "key": "nmbMaxSizeLevel", "value": "10" }, { "key": "nmbStatExpTable", "value": "[10, 20]" },
            { "key": "gachaSameNmbExp", "value": "40" }, { "key": "foodFullRate", "value": "20" },
            { "key": "subQuestDiaRewards", "value": "[1, 2, 3]" }
          ]
        }
        """;

    /// <summary>Starts at 23:00 on 31 January in Korea, an hour before a new day and month.</summary>
    public DataRig() : base(clock: NewClock(new DateTimeOffset(2024, 1, 31, 14, 0, 0, TimeSpan.Zero)))
    {
        // The tables hold just a few keys and no texts, so lookups that find nothing are expected
        // here and must not fail the test.
        Log.Allow("at system properties", "at locale data");
        // Backend and app share one clock, so that their times agree.
        Backend = new TestBackend(Clock);
        // The tables must be in place before the app connects and DataBase begins to load them.
        Backend.Write("value/current", StaticData);
        App.Services.Add(Backend.Connect());
        App.Scenes.Survivors.Add([new TimeMonitoring(), new AnalyticsManager(), new DataBase(), new PlayerData()]);
        Await(Data.IsDataLoadingCompleted());
    }

    public TestBackend Backend { get; }
    public PlayerData Player => PlayerData.instance;
    public DataBase Data => DataBase.instance;
    public PlayerDataStoreRepository Repository => RootStore.instance.playerDataStoreRepository;

    /// <summary>Signs a new guest in and loads the new player's document.</summary>
    public string SignIn()
    {
        // Signing in comes first, because the new document is created and saved for the user who
        // is signed in.
        var userId = Await(Repository.SignInWithAnonymous());
        Player.LoadData(Await(Player.CreateDataAndSave(new())));
        return userId;
    }

    public void Tune(string key, string? value)
    {
        // Writing to the backend alone would leave the app on its old value; the synchronization
        // fetches the new one.
        Backend.SetSystemProperty(key, value);
        Synchronize();
    }

    public void Synchronize()
    {
        Await(BackendConnection.Current.Documents.Synchronize());
        // Once the documents have arrived, a step of the app lets its managers take them up.
        Step();
    }

    public override void Dispose()
    {
        // The app goes first, while the backend that it is connected to still exists.
        base.Dispose();
        Backend.Dispose();
    }
}
