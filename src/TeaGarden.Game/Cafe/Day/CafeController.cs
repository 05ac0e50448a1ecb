namespace TeaGarden.Game;

/// <summary>Runs a cafe day from the opening of the shutters to the closing of the summary.</summary>
public sealed partial class CafeController : Component
{
    static readonly Wait ShuttersOpening = Wait.Seconds(1.5f);
    static readonly Wait CounterSettling = Wait.Seconds(0.8f);

    /// <summary>The stage that the stage panel shows, and so the one the next day is played on.</summary>
    public Stage currentStage = new();

    /// <summary>The characters who may visit today.</summary>
    public List<NPC> npcs { get; private set; } = [];

    /// <summary>The whole seconds that the day has lasted.</summary>
    public int timerCount { get; private set; }

    /// <summary>Whether the day is over.</summary>
    public bool isTimeOut { get; private set; }

    public TeabagSelectPanel teabagSelectPanel => MainGardenScene.instance.teabagSelectPanel;
    public StageController stageController => MainGardenScene.instance.stageController;
    public Summary summary => MainGardenScene.instance.summary;

    static StoryPrinter StoryPrinter => MainGardenScene.instance.storyPrinter;
    static PlayerData Player => PlayerData.instance;
    static DataBase Data => DataBase.instance;
    static SoundManager Sounds => SoundManager.instance;

    public void OpenTeabagInventoryFromStage()
    {
        if (Player.energy <= 0)
            AlarmManager.instance.Toast("Not enough energy!");
        else
            teabagSelectPanel.OpenFromStage(currentStage);
    }

    public void OpenCafe()
    {
        if (!TryOpen(BeginNormalDay))
            return;
        // A full store does not recharge, so its clock starts with the first unit spent.
        if (Player.energy == EnergyGainer.Cap)
            Player.lastEnergyGainDateTimeOffset = TimeUtils.GetNetworkDateTimeOffsetOrLocal();
        Player.AddEnergy(-1);
    }

    /// <summary>Opens a day that costs nothing and that a story runs: no clock, and nobody comes unasked.</summary>
    public void OpenCafeStoryMode(int episode, string storyId) => TryOpen(() =>
    {
        StoryPrinter.StartStory(episode, storyId);
        PauseTime(true);
    });

    public void InitializeCafe()
    {
        foreach (var customer in customers)
            customer.StageSetting(currentStage, IsTeabagRunout);
        cafePlusGoldManager.Clear();
        (timerCount, timer.Value, isTimeOut, bgDarkness.colorFactor) = (0, 0, false, 0);
        ResetCounter();
        teabagSelectPanel.Hide();
        Player.cafeTeaCount = Player.cafePlusGold = Player.cafeFailCount = Player.cafeGoodCount = Player.cafeBestCount = 0;
        npcs = [.. StoryPrinter.npcs.Where(npc => npc.stageIndex <= stageController.currentStage)];
    }

    public void PauseTime(bool pause) => App.Time.Scale = pause ? 0 : 1;

    public void ClickEndCafe(bool isOpen)
    {
        exitPanel.Active = isOpen;
        Sounds.PlaySE(isOpen ? "shelf" : "click_back");
    }

    public void EndCafe()
    {
        EndDay(ranToItsEnd: timerCount >= Data.cafeTimerMaxSec);
        foreach (var topping in toppings)
            LocalStorage.Save(topping.id, topping.count);
    }

    public void EndCafeByStory() => EndDay(ranToItsEnd: true);

    /// <summary>The first tap finishes the summary's count, the second goes back to the stage panel.</summary>
    public void CloseSummary()
    {
        if (summary.isShowing)
        {
            summary.ShowQuickly();
            return;
        }
        summary.Close();
        exitPanel.Hide();
        stageController.shop.Close();
        Sounds.PlaySE("cafe_close");
        Sounds.PlayBGM("garden");
        water.Empty();
        stageController.stagePanel.Show();
        cafePanel.Hide();
        stageController.UpdateFame();
        if (summary.fameCount != 0)
            (summary.fameCount > 0 ? fameUpEffect : fameDownEffect).Restart();
        Sounds.PlaySE(summary.fameCount > 0 ? "twinkle" : "next");
    }

    /// <summary>What the manager creature has learnt today.</summary>
    public int CalculateCafeNimbitExp() => MathUtils.Clamp(
        Player.cafeGoodCount * Data.nmbExpPerCustomerGood + Player.cafeBestCount * Data.nmbExpPerCustomerBest,
        0, Data.GetSystemProperty("maxNmbExpAtCafeManager", 0));

    protected override void OnCreate()
    {
        StoryPrinter.cafePanel = cafePanel;
        StoryPrinter.cafeOffObjects.AddRange(cafeOffObjects);
    }

    protected override void OnStart() => Run(async () =>
    {
        await Player.IsLoadedFromDatabase();
        if (IsDestroyed)
            return;
        teabagSelectPanel.SetSlots();
        foreach (var topping in toppings)
            topping.count = LocalStorage.GetOrDefault(topping.id, 0);
    });

    bool TryOpen(Action begin)
    {
        if (teabagSelectPanel.usableTeabagsInCafe.Count == 0)
        {
            AlarmManager.instance.OpenMiniAlarm(I18n.Format("Select menu"));
            return false;
        }
        InitializeCafe();
        StartRoutine(OpenCafeDelay(begin));
        return true;
    }

    IEnumerable<Wait> OpenCafeDelay(Action begin)
    {
        block.Show();
        Sounds.PlaySE("cafe_open");
        Sounds.PlaySE("shine");
        energyConsueEffect.Show();
        stageController.shop.Open();
        yield return ShuttersOpening;
        Sounds.PlayBGM("shop");
        Sounds.PlaySE("pop");
        stageController.stagePanel.Hide();
        exitPanel.Hide();
        bg.Sprite = currentStage.bg;
        energyConsueEffect.Hide();
        cafePanel.Show();
        cafePanel.SetTrigger("open");
        yield return CounterSettling;
        block.Hide();
        begin();
    }

    void BeginNormalDay()
    {
        CheckCafeOpenStory();
        ToggleCafeCicle(true);
    }

    void CheckCafeOpenStory()
    {
        if (Player.FindStageData(currentStage.id) is not { sawStory: false } record)
            return;
        record.sawStory = true;
        StoryPrinter.StartStory(stageController.currentStage + 1, $"{record.id}_{record.fameLevel}_start");
    }

    void EndDay(bool ranToItsEnd)
    {
        // The clock, a story and the player can all end the day, and its fame is paid once.
        if (isTimeOut)
            return;
        isTimeOut = true;
        ToggleCafeCicle(false);
        StopWork();
        teabagSelectPanel.Close();
        exitPanel.Hide();
        block.Hide();
        PauseTime(false);
        summary.Open(
            currentStage.id, currentStage.additionalFamePerBest, currentStage.additionalFamePerGood, currentStage.additionalFamePerFail,
            ranToItsEnd, Player.cafeTeaCount, Player.cafePlusGold, Player.cafeFailCount, CalculateCafeNimbitExp());
    }
}
