/*
 * Runs the opening of the game and, for players past it, restores story quests. OnStart waits for
 * the tables and the player's data, then either prepares the tutorial or looks for missed quests.
 * The tutorial starts when loading is done: Intro stocks the new player and opens scene "0_0", the
 * command "scene_01" leads to FirstMeet, and "tutorial_food" to LeadToTheGarden. AfterFeed and
 * AfterCafe each start the scene that follows their step. The steps share firstCreature, which is
 * null until FirstMeet sets it.
 */
namespace TeaGarden.Game;

/// <summary>The story's director: it starts a new player off, and carries out the commands in the episodes.</summary>
public sealed partial class StoryManager : Component
{
    public const int StarterLevel = 9;
    public const int StarterTeabags = 50;

    const string Starter = NMBData.StarterId;
    const int DirtOfTheFirstDay = 80;
    const int PortraitCount = 9;

    /// <summary>Where the first creature stands in the garden.</summary>
    public static readonly Vector2 MeetingPlace = new(0, -1.5f);

    static readonly string[] StarterDecorations = ["fence_bushbed", "ground_old", "wall_bushGarden"];

    NMBController? firstCreature;

    /// <summary>The first creature, from the moment at which it is met.</summary>
    public NMBController nmbController => firstCreature ?? throw new InvalidOperationException("The first creature has not been met.");

    /// <summary>From the intro to the first tutorial's last step.</summary>
    public bool IsTutorialRunning { get; set; }

    /// <summary>
    /// Looked up at each use, so that these lead to the current scene after BeginAgain has loaded
    /// it anew.
    /// </summary>
    static MainGardenScene Scene => MainGardenScene.instance;
    static PlayerData Player => PlayerData.instance;
    static SoundManager Sounds => SoundManager.instance;
    static StoryPrinter storyPrinter => Scene.storyPrinter;
    static CafeController cafeController => Scene.cafeController;
    static CafeTutorial cafeTutorial => Scene.cafeTutorial;
    static GardenTutorial gardenTutorial => Scene.gardenTutorial;
    static QuestManager questManager => QuestManager.instance;

    public void StartTutorial() => StartRoutine(Intro());

    /// <summary>
    /// Empties the player first, so that a tutorial begun again starts from the same stock instead
    /// of adding to it.
    /// </summary>
    public static void NewbieSet()
    {
        EmptyPlayerData();
        Player.AddFood("food_001", 10);
        Scene.summonManager.GetSpecificNmb(Starter, sizeIndex: 0);
        Player.AddTeabag(DataBase.instance.FindTeabag(Starter), StarterTeabags);
        Scene.stageController.UnlockStage("1");
        // The list was emptied above, so index 0 is the starter just summoned.
        var first = Player.playerNMBs[0];
        (first.lv, first.growStage, first.exp, first.earthy, first.scent) = (StarterLevel, 2, 0, 2, 1);
        Player.nmbGardenMaxCount = 3;
        Player.AddEnergy(10);
        Player.SetDia(DataBase.instance.summonDiaCost);
        Player.SetGold(500);
        foreach (var id in StarterDecorations)
        {
            Player.gardenDecos.Add(new GardenDecoPossessable { id = id, ownCount = 1 });
            Player.PlaceGardenDeco(GardenDecoPlacement.Create(id));
        }
        // Gives basic_0 to basic_8, which include the basic_1 chosen below.
        for (var i = 0; i < PortraitCount; i++)
            Player.AddPortrait($"basic_{i}");
        Player.portraitId = "basic_1";
        // Comes after the loop above, which records the placements to be shown.
        Scene.gardenPanelManager.SummonGardenDeco();
    }

    public static void EmptyPlayerData()
    {
        Player.dia = Player.energy = Player.gold = 0;
        // The non-generic IList lets lists of different element types be cleared in one pass; each
        // is emptied in place, not replaced.
        System.Collections.IList[] belongings =
        [
            Player.playerFoods, Player.playerEtcs, Player.playerTeabags, Player.playerNMBs, Player.playerCollections, Player.stages,
            Player.gardenDecos, Player.gardenDecoPlacements, Player.playerPortraits, Player.gardenItems,
            Player.mainQuests, Player.subQuests,
        ];
        Array.ForEach(belongings, list => list.Clear());
        Player.cafePlacedNimbit = "";
        Array.ForEach(Scene.gardenPanelManager.gardenItems, teabag => teabag.Hide());
    }

    public static void AfterFeed()
    {
        GardenTutorial.CloseFeed();
        storyPrinter.StartStory(1, "0_2");
    }

    /// <summary>
    /// Needs the creature from FirstMeet. Saving comes last, after the first day's dirt has been
    /// applied.
    /// </summary>
    public void AfterCafe()
    {
        nmbController.SetClean(-DirtOfTheFirstDay);
        Scene.nimbitPanelManager.ClickNMB(nmbController);
        storyPrinter.StartStory(1, "1_2");
        Player.Save();
    }

    protected override void OnCreate()
    {
        // Pairs with Ready in OnStart, which reports this node as loaded.
        SceneMediator.instance.RegisterForLoading();
        storyPrinter.eventCommand.AddListener(ShowEvent);
        Scene.hud.Add(uncompletedMainQuestButton);
    }

    protected override void OnStart() => Run(async () =>
    {
        await DataBase.instance.IsDataLoadingCompleted();
        await Player.IsLoadedFromDatabase();
        // The scene may have been left during the waits above.
        if (IsDestroyed)
            return;
        // Must precede Ready, so that StartTutorial is already listening when loading is reported
        // done.
        if (!Player.tutorialNmbEnded)
            PrepareTutorial();
        SceneMediator.instance.Ready();
        if (!Player.tutorialNmbEnded)
            return;
        StoryQuests.RestoreWhatWasMissed();
        CheckUncompletedMainQuest();
    });

    // The listener belongs to this node, and so ends with the scene.
    void PrepareTutorial()
    {
        DailyLoginMonitoringManager.PauseMonitoring();
        PopupBannerMonitoringManager.PauseMonitoring();
        cafeController.cafePanel.Show();
        SceneMediator.instance.AddLoadingDoneListener(StartTutorial);
    }

    /// <summary>
    /// Scene "0_0" opens 4.1 seconds in, after the fox's drink and cough. The story mode set here
    /// lasts until LeadToTheGarden.
    /// </summary>
    IEnumerable<Wait> Intro()
    {
        IsTutorialRunning = true;
        Player.stateReplacedEvent.AddListener(BeginAgain);
        CafeTutorial.StoryMode(true);
        storyPrinter.ZoomIn();
        cafeController.bg.Sprite = DataBase.instance.allStages[0].bg;
        var fox = storyPrinter.npcFigure;
        fox.SetSkin("fox");
        fox.Show();
        Sounds.PlaySE("click_normal");
        fox.SetAnimation(0, "drink_fox", loop: false);
        yield return Wait.RealSeconds(2);
        NewbieSet();
        Sounds.PlaySE(Sounds.Record("cough"));
        yield return Wait.RealSeconds(2.1f);
        storyPrinter.StartStory(1, "0_0");
    }

    // A state loaded from elsewhere takes away the very creature that the steps are waiting for.
    void BeginAgain()
    {
        // Removed first, so that this listener starts one reload at most.
        Player.stateReplacedEvent.RemoveListener(BeginAgain);
        if (!IsTutorialRunning || !Player.dataLoaded)
            return;
        // A lesson may have paused time, which should not stay stopped across the reload.
        cafeController.PauseTime(false);
        SceneMediator.instance.LoadSceneStart(MainGardenScene.SceneName);
    }

    IEnumerable<Wait> FirstMeet()
    {
        var record = Player.playerNMBs[0];
        // Must be set before the lines below, as nmbController throws while it is null.
        firstCreature = Scene.gardenPanelManager.PlaceNmb(record);
        nmbController.StopCicle();
        nmbController.Position = MeetingPlace;
        storyPrinter.gardenCreature = nmbController.figure;
        ShowVisitor(record);
        // The visitor slides in for 0.7 seconds, so it has stood still for 0.6 when the talk
        // begins.
        yield return Wait.RealSeconds(1.3f);
        storyPrinter.StartStory(1, "0_1");
        Sounds.PlaySE("nmb_talk");
    }

    /// <summary>
    /// Undoes the café staging of PrepareTutorial, Intro and FirstMeet before the lesson asks for a
    /// click on the creature in the garden.
    /// </summary>
    void LeadToTheGarden()
    {
        dark.Hide();
        cutsceneNmbFirstMeet.Hide();
        CafeTutorial.StoryMode(false);
        cafeController.cafePanel.Hide();
        gardenTutorial.ClickTutorial(nmbController);
    }
}
