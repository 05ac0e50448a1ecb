/*
 * Holds the game's static tables and looks up their rows. OnEnable subscribes InitalizeAll to the
 * delivered document and loads the conversations from a JSON file of their own. Each delivery
 * refills the tables, and the first one completes the task that other code awaits before using
 * them. Most lookups go through Find, which throws on an unknown id; some then return GetNew's
 * result, others the shared row itself.
 */
namespace TeaGarden.Game;

/// <summary>The static game data, refilled whenever the server delivers it. Rows are shared: change only the finders' copies.</summary>
public sealed partial class DataBase() : SceneSingleton<DataBase>("database")
{
    /// <summary>
    /// The lists in this group keep their identity across deliveries, so a held reference stays
    /// current. The properties below get new lists, so read those afresh each time.
    /// </summary>
    public readonly List<NMBData> AllNMBs = [];
    public readonly List<NMBAbility> AllNMBAbilities = [];
    public readonly List<Teabag> AllTeabags = [];
    public readonly List<PlantSeed> allPlantSeeds = [];
    public readonly List<PresentBallonItem> allPresentBallonItems = [];
    public readonly List<Item> AllFoods = [];
    public readonly List<Item> AllEtcs = [];
    public readonly List<Stage> allStages = [];

    readonly TaskCompletionSource<bool> dataLoadCompletion = TaskUtils.CreateCompletionFlag();

    public List<GardenDeco> allGardenDecos { get; private set; } = [];
    public List<ShopProduct> allShopProducts { get; private set; } = [];
    public List<DailyLoginReward> allDailyLoginRewards { get; private set; } = [];
    public List<SubQuest> allSubQuests { get; private set; } = [];
    public List<MainQuest> allMainQuests { get; private set; } = [];
    public List<SystemProperty> systemProperties { get; private set; } = [];
    public IReadOnlyList<Conversation> allConversations { get; set; } = [];
    public Sprite? diaImg => Sprites.Load(Sprites.DIA_ICON);

    static string? testVersion => Configuration.Settings.TestVersion;

    /// <summary>Completes once the first delivery is in.</summary>
    public Task<bool> IsDataLoadingCompleted() => dataLoadCompletion.Task;

    public NMBData FindNimbit(string id) => Find(AllNMBs, row => row.id, id, "nimbit").GetNew();

    public NMBData NewNimbit(string id) => FindNimbit(id);

    public Teabag FindTeabag(string id) => Find(AllTeabags, row => row.id, id, "teabag").GetNew();

    public Item FindFood(string id) => Find(AllFoods, row => row.id, id, "food").GetNew();

    public Item FindEtc(string id) => Find(AllEtcs, row => row.id, id, "etc").GetNew();

    public SubQuest FindQuest(string id) => Find(allSubQuests, row => row.id, id, "quest").GetNew();

    /// <summary>
    /// Returns the shared row, as do FindGardenDeco and GetNMBAbility: a change to it would be seen
    /// by everyone who reads the table.
    /// </summary>
    public ShopProduct GetShopProduct(string id) => Find(allShopProducts, row => row.id, id, "shop product");

    public GardenDeco FindGardenDeco(string id) => Find(allGardenDecos, row => row.id, id, "garden deco");

    public NMBAbility GetNMBAbility(string id) => Find(AllNMBAbilities, row => row.id, id, "ability");

    /// <summary>
    /// A talk qualifies if its category equals any of those given; when none does, this throws. The
    /// with expression returns a shallow copy, so setting a property on it leaves the shared talk
    /// alone.
    /// </summary>
    public Conversation GetRandomConversationByCategory(params string[] categories)
    {
        var talks = allConversations.Where(talk => categories.Contains(talk.category)).ToList();
        return talks.Count > 0
            ? talks[RandomUtils.Next(talks.Count)] with { }
            : throw new KeyNotFoundException($"Cannot find matched conversation of category : [{string.Concat(categories.Distinct())}]");
    }

    protected override void OnEnable()
    {
        // Only outside production is the test version passed on; in production the argument is
        // null.
        RootStore.instance.valuePropertiesRepository.AddChangedListener(Configuration.isNotProduction ? testVersion : null, InitalizeAll);
        allConversations = JsonLoader.GetShared<List<Conversation>>("Conversations.json");
    }

    static T Find<T>(List<T> table, Func<T, string> idOf, string id, string kind) =>
        table.Find(row => idOf(row) == id) ?? throw new KeyNotFoundException($"Cannot find {kind}, request id : {id}");

    /// <summary>Keeps the list object, so that whoever holds it sees the new rows.</summary>
    static void Refill<T>(List<T> table, IEnumerable<T> rows)
    {
        // The old rows go before the new ones are enumerated, so rows must not be drawn from the
        // table itself.
        table.Clear();
        table.AddRange(rows);
    }

    void InitalizeAll(ValueProperties document)
    {
        Refill(AllNMBs, document.nimbites);
        Refill(AllNMBAbilities, document.nimbitAbilities);
        Refill(AllTeabags, document.teabags);
        // Items are split by type; one that is neither food nor etc enters no table and cannot be
        // found.
        Refill(AllFoods, document.items.Where(item => item.type == Item.FoodType));
        Refill(AllEtcs, document.items.Where(item => item.type == Item.EtcType));
        Refill(allPlantSeeds, document.plantSeeds);
        Refill(allPresentBallonItems, document.presentBallonItems);
        InitializeGardenDecos(document.gardenDecos);
        allDailyLoginRewards = [.. document.dailyLoginRewards];
        allShopProducts = [.. document.shopProducts];
        allSubQuests = [.. document.subQuests];
        allMainQuests = [.. document.mainQuests];
        Refill(allStages, document.stages);
        InitializeSystemProperties(document.systemProperties);
        // Comes last, so that whoever awaits the first delivery finds the tables filled. Later
        // deliveries reach this line too, where SetResult would throw on the completed task and
        // TrySetResult merely returns false.
        dataLoadCompletion.TrySetResult(true);
    }

    /// <summary>In the shop's order: seats first, then gold before candy, then the cheapest.</summary>
    void InitializeGardenDecos(List<GardenDeco> rows)
    {
        allGardenDecos.Clear();
        // Currencies are ranked by their strings in reverse ordinal order, so a new currency takes
        // its place by spelling. The sort is stable: decorations equal in all three keys keep
        // their delivered order.
        allGardenDecos = rows
            .OrderByDescending(deco => deco.interactable)
            .ThenByDescending(deco => deco.currency, StringComparer.Ordinal)
            .ThenBy(deco => deco.price)
            .ToList();
    }
}
