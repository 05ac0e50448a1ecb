/*
 * Constructs the garden's screens as fields, then wires five HUD buttons and adds the screens to
 * their canvases in the constructor. A canvas's layer decides first what covers what, and the
 * order within Add decides the rest. Once the scene is current, instance lets the screens reach
 * each other. A new screen needs both a field and a place in the list, since a node that is not
 * added takes no part in the scene.
 */
namespace TeaGarden.Game;

/// <summary>The game itself. It builds every screen, fixes their stacking order, and is how they reach each other.</summary>
/// <remarks>Screens are constructed before <see cref="instance"/> is set, so they look each other up from OnCreate on.</remarks>
public sealed class MainGardenScene : Node
{
    public const string SceneName = "Main Garden";

    // The garden and its creatures
    public readonly GardenScenery scenery = new();
    public readonly GardenHud hud = new();
    public readonly GardenPanelManager gardenPanelManager = new();
    public readonly NMBAppearanceSetter nmbAppearanceSetter = new();
    public readonly NimbitPanelManager nimbitPanelManager = new();
    public readonly FeedManager feedManager = new();
    public readonly BrushHandler brushHandler = new();
    /// <summary>
    /// Its LineArea joins the creatures' RemarkArea in CreatureWords, where OfType drops the areas
    /// that are null because nothing is being said.
    /// </summary>
    public readonly TalkManager talkManager = new();
    public readonly GrowManager growManager = new();
    public readonly StatUIManager statUIManager = new();

    // Pastimes
    public readonly GardenDecoManager gardenDecoManager = new();
    public readonly FarmManager farmManager = new();
    public readonly NMBAbilityManager nmbAbilityManager = new();
    /// <summary>
    /// Unlike the other pastimes it stands on the counter layer, 27 against their 20, and so covers
    /// the wallet at 25.
    /// </summary>
    public readonly BirdGameManager birdGameManager = new();

    // The cafe
    public readonly StageController stageController = new();
    /// <summary>
    /// Added in two parts: its gardenShop stands in the garden itself, behind gardenPanelManager,
    /// while the controller goes on the place layer.
    /// </summary>
    public readonly CafeController cafeController = new();
    public readonly TeabagSelectPanel teabagSelectPanel = new();
    public readonly CafeManagement cafeManagement = new();
    public readonly Summary summary = new();

    // Earning and spending
    public readonly WalletBar walletBar = new();
    /// <summary>
    /// At 25 it lies over the places at 20 and under the sheets at 30, so it stays in sight while,
    /// for example, the summon panel is open.
    /// </summary>
    public readonly ShopManager shopManager = new();
    /// <summary>
    /// Its opening button belongs to hud, but it attaches that listener itself in OnCreate, so the
    /// constructor's wiring leaves it out.
    /// </summary>
    public readonly SummonManager summonManager = new();
    /// <summary>
    /// The calendar button and both monitoring managers are given this same instance.
    /// </summary>
    public readonly IngameEventManager ingameEventManager = new();
    public readonly CollectionManager collectionManager = new();
    public readonly MailboxManager mailboxManager = new();
    public readonly InventoryManager inventoryManager = new();
    public readonly PresentBallonManager presentBallonManager = new();
    public readonly TradeManager tradeManager = new();
    /// <summary>
    /// Stands on the reward layer, so SummonManager can open it for a newcomer over the summon
    /// panel.
    /// </summary>
    public readonly NewCollectionManager newCollectionManager = new();

    // The player
    public readonly Profile profile = new();
    public readonly PopupBannerManager popupBannerManager = new();
    public readonly SettingsManager settingsManager = new();

    // The story
    public readonly StoryPrinter storyPrinter = new();
    public readonly StoryManager storyManager = new();
    public readonly CafeTutorial cafeTutorial = new();
    public readonly GardenTutorial gardenTutorial = new();
    public readonly Hint hint = new();

    public MainGardenScene()
    {
        // The listeners take the fields directly, because instance does not yet give this scene
        // while it is being constructed.
        hud.calendarButton.Clicked.AddListener(ingameEventManager.ShowDailyLoginRewardPopup);
        hud.noticeButton.Clicked.AddListener(popupBannerManager.OnOpen);
        hud.settingsButton.Clicked.AddListener(settingsManager.OnOpen);
        hud.farmButton.Clicked.AddListener(farmManager.OnOpen);
        hud.mailButton.Clicked.AddListener(mailboxManager.OnOpen);

        // Within a layer, a later screen covers an earlier one.
        Add([
            scenery,
            stageController.gardenShop,
            gardenPanelManager,
            nmbAppearanceSetter,
            new Canvas(Layer.Hud, order: 1).With(nimbitPanelManager, feedManager, brushHandler, talkManager, growManager),
            new Canvas(Layer.Picker, order: 1).With(statUIManager),
            new Canvas(Layer.Hud).With([
                presentBallonManager,
                hud,
            ]),
            new Canvas(Layer.Place).With([
                nmbAbilityManager,
                summonManager,
                stageController,
                cafeController,
                gardenDecoManager,
                farmManager,
                tradeManager,
                shopManager,
            ]),
            new Canvas(Layer.Wallet).With([
                walletBar,
            ]),
            new Canvas(Layer.Counter).With(birdGameManager),
            new Canvas(Layer.Sheet).With([
                profile,
                settingsManager,
                collectionManager,
                mailboxManager,
                inventoryManager,
                cafeManagement,
                teabagSelectPanel,
                summary,
            ]),
            new Canvas(Layer.Sheet, order: 1).With(popupBannerManager, ingameEventManager),
            new PopupBannerMonitoringManager(popupBannerManager, dailyGifts: ingameEventManager),
            new DailyLoginMonitoringManager(ingameEventManager),
            new Canvas(Layer.Picker).With([
            ]),
            new Canvas(Layer.Story).With([
                storyManager,
                storyPrinter,
            ]),
            new Canvas(Layer.Story, order: 1).With(profile.namingPanel),
            new Canvas(Layer.Reward).With([
                newCollectionManager,
                new NewCollectionSubscriber(newCollectionManager),
            ]),
            cafeTutorial,
            gardenTutorial,
            new Canvas(Layer.Hint).With([
                hint,
            ]),
        ]);
    }

    /// <summary>
    /// Looks up the current scene on each call and throws outside the garden, so callers need no
    /// null check but must not use it from the title.
    /// </summary>
    public static MainGardenScene instance =>
        App.Current.Scenes.Current as MainGardenScene ?? throw new InvalidOperationException("The garden is not the current scene.");

    /// <summary>Where creatures' words stand on the screen now. Notices keep clear of them, as the player is reading them.</summary>
    public IEnumerable<Rect> CreatureWords =>
        gardenPanelManager.nmbControllers.Select(creature => creature.RemarkArea).Append(talkManager.LineArea).OfType<Rect>();
}
