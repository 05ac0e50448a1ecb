namespace TeaGarden.Game;

/// <summary>The garden's main screen: it brings the garden up, keeps its creatures and teabags, and runs the menu.</summary>
public sealed partial class GardenPanelManager : Component
{
    const int MostCreatures = 12;
    const int TeabagPoolSize = 30;

    /// <summary>An active one shows a placed creature; an inactive one is free.</summary>
    public readonly NMBController[] nmbControllers = [.. Enumerable.Range(0, MostCreatures).Select(_ => new NMBController())];

    public readonly GardenItem[] gardenItems = [.. Enumerable.Range(0, TeabagPoolSize).Select(_ => new GardenItem())];

    bool isUp;

    // Whole summonings of the garden so far: a new state is summoned at once, and the first in steps behind the loading screen.
    int summonings;

    public Node gardenItemsParent => Scenery.gardenItemsParent;

    static PlayerData Player => PlayerData.instance;

    static GardenScenery Scenery => MainGardenScene.instance.scenery;

    public void SummonGardenDeco()
    {
        foreach (var gone in Player.gardenDecoPlacements.Where(placement => !placement.isKnown))
            Log.Warning($"The decoration {gone.id} is no longer in the catalogue.");
        foreach (var layer in Scenery.gardenDecoPlacingInterfaces)
            layer.Initialize();
    }

    public void PlaceTeabag(Teabag teabag) => gardenItems.FirstOrDefault(item => !item.Active)?.SetNew(teabag);

    /// <summary>Shows or hides all that is there to be tapped besides the creatures: buttons, teabags and balloons.</summary>
    public void ShowControls(bool shown) =>
        Hud.Active = gardenItemsParent.Active = MainGardenScene.instance.presentBallonManager.presentBallonParent.Active = shown;

    protected override void OnCreate()
    {
        SceneMediator.instance.RegisterForLoading();
        NMBSlotMiddleware.ClearAllCallback();
        gardenItemsParent.Add(gardenItems);
        Hud.mossockButton.Clicked.AddListener(OpenNimbitPanelWithMainButtonInactive);
        WireMenu();
    }

    protected override void OnStart() => Run(async () =>
    {
        await DataBase.instance.IsDataLoadingCompleted();
        await Player.IsLoadedFromDatabase();
        if (IsDestroyed)
            return;
        TimeMonitoring.instance.dateChangedEvent.AddListener(ActiveShopRedDotIfFreeItemExist);
        Player.stateReplacedEvent.AddListener(Summon);
        // Each step behind the loading screen has a frame of its own: the first builds the scene and starts all of it, and the
        // garden's decorations alone take as long as all that comes after them.
        if (!await NextFrame())
            return;
        var summoning = ++summonings;
        SummonScenery();
        if (!await NextFrame())
            return;
        // A state loaded in between has been summoned whole, from its own records.
        if (summoning == summonings)
            SummonLife();
        Log.Guard(ActiveShopRedDotIfFreeItemExist);
        Log.Guard(CatchUp);
        isUp = true;
        if (!await NextFrame())
            return;
        Log.Guard(() => NimbitSelectPanel.Prepare(Player.playerNMBs));
        // A page a frame: the shop and its tabs then open without building a slot.
        foreach (var page in MainGardenScene.instance.shopManager.shopTabsManager.Pages)
        {
            if (!await NextFrame())
                return;
            Log.Guard(page.StockAhead);
        }
        SceneMediator.instance.Ready();
    });

    /// <summary>Waits for the next frame; false when the scene has gone meanwhile.</summary>
    async Task<bool> NextFrame()
    {
        await Task.Yield();
        return !IsDestroyed;
    }

    protected override void OnUpdate()
    {
        HoldTeabagClocks();
        OfferAwayTeabags();
    }

    // The window may come back in the middle of a cafe day, a flight or a story, which the news must not interrupt.
    void OfferAwayTeabags()
    {
        if (sleepTeabagPanel.IsWaiting && App.Scenes.PointerTargetAt(Hud.cafeButton.ScreenBounds.Center) == Hud.cafeButton)
            sleepTeabagPanel.OpenIfExists();
    }

    // Guarded one by one, so that a bad record costs one step and never holds the loading screen.
    void Summon()
    {
        summonings++;
        SummonScenery();
        SummonLife();
    }

    void SummonScenery()
    {
        Log.Guard(FreeControllers);
        Log.Guard(SummonGardenDeco);
    }

    // The creatures take their seats on the decorations, so these come after them.
    void SummonLife()
    {
        Log.Guard(SummonPlacedNmb);
        Log.Guard(SummonGardenItems);
        Log.Guard(GardeningStatsManager.KnowFirstLevel);
        if (NimbitSelectPanel.Active)
            UpdateNmbInven();
    }

    void SummonGardenItems()
    {
        foreach (var (index, item) in gardenItems.Index())
        {
            if (index < Player.gardenItems.Count)
                item.Load(Player.gardenItems[index]);
            else
                item.Hide();
        }
    }

    // The rates come first, because counting the teabags restarts the clock that both read.
    void CatchUp()
    {
        CalculateNmbStatusConsideingUserSleepTime();
        sleepTeabagPanel.CalculateSleepTeabagAndOpenIfExists();
    }
}
