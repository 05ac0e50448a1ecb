/*
 * Drives the panel on which the player pages through the stages and sees each as owned or locked.
 * OpenStage and Turn choose the index in currentStage, and UpdateStage then reads ShownStage and
 * fills either the owned view or the locked one. Ownership is not stored here: a stage is owned
 * when the player's data holds a record with its id. OnCreate waits for the game data before it
 * listens for changes to the player's state, which redraw the view or recheck the buy button. The
 * shop's skin depends on the tutorial's progress and not on the shown stage.
 */
namespace TeaGarden.Game;

/// <summary>The way into the cafe: it browses the stages, sells the locked ones, and turns a day's fame into levels.</summary>
public sealed partial class StageController : Component
{
    const float CardFadePerSecond = 6;

    static readonly Wait second0_8 = Wait.RealSeconds(0.8f);

    /// <summary>The index of the shown stage, on which the cafe also opens.</summary>
    public int currentStage { get; private set; }

    public Stage ShownStage => stages[currentStage];

    /// <summary>The player's record of the shown stage; null while that is locked.</summary>
    public PlayerStageData? stageData => Player.FindStageData(ShownStage.id);

    static List<Stage> stages => DataBase.instance.allStages;

    static PlayerData Player => PlayerData.instance;

    static CafeController cafeController => MainGardenScene.instance.cafeController;

    public void OpenStage()
    {
        stagePanel.Show();
        shop.Close();
        // Opens on the newest stage, taking the stages as bought in order: three owned give index
        // 2. With none owned, the -1 is raised to 0. Clamp throws when its upper bound is below
        // its lower one, so the database must hold at least one stage.
        currentStage = Math.Clamp(Player.stages.Count - 1, 0, stages.Count - 1);
        // First, because fame that is still waiting may bring the makeover, which must find the old shop.
        SetShopAppearance();
        UpdateStage();
        DailyLoginMonitoringManager.PauseMonitoring();
        PopupBannerMonitoringManager.PauseMonitoring();
        Play("shelf");
        cafeController.fameDownEffect.Hide();
        cafeController.fameUpEffect.Hide();
    }

    public void CloseStage()
    {
        stagePanel.Hide();
        Play("click_back");
    }

    public void ClickNext() => Turn(1);

    public void ClickPrev() => Turn(-1);

    /// <summary>The makeover of the shop, for the caller to run as a routine.</summary>
    public IEnumerable<Wait> ChangeShopAppearance(string skinName)
    {
        Play("shutter");
        Play("transition");
        allLight.Show();
        allLight.FadeIn(0.7f);
        // Outlasts the 0.7 second fade, so the skin changes while the light is fully up.
        yield return second0_8;
        DressShop(skinName);
        // The delay of 0.6 and the fade of 0.4 add up to the one second waited next, so the light
        // is hidden just as it has faded out.
        allLight.FadeTo(0, 0.4f).Delayed(0.6f);
        yield return Wait.RealSeconds(1);
        allLight.Hide();
        shopChangedEffect.Restart();
        shop.Punch(1.12f);
        Play("finishBling");
    }

    protected override void OnCreate() => Run(async () =>
    {
        MainGardenScene.instance.hud.cafeButton.Clicked.AddListener(OpenStage);
        // Registering comes before the first await and Ready comes last, so the span reported to
        // the scene mediator covers the data load and the dressing of the shop.
        SceneMediator.instance.RegisterForLoading();
        await DataBase.instance.IsDataLoadingCompleted();
        Player.stateReplacedEvent.AddListener(OnStateReplaced);
        // Gold can change while a locked stage is on view, so the button is checked again whenever
        // the player's data changes.
        RootStore.instance.playerDataChangedEvent.AddListener(RefreshUnlockButton);
        SetShopAppearance();
        SceneMediator.instance.Ready();
    });

    // The card would stick out from behind the dialogue box.
    protected override void OnUpdate()
    {
        // At 6 per second a full fade takes a sixth of a second: a frame of 1/60 second moves the
        // alpha by 0.1. The clamp lets this run on every frame without drifting past either end.
        var change = (MainGardenScene.instance.storyPrinter.IsOpen ? -1 : 1) * CardFadePerSecond * App.Time.RealDelta;
        unlockedInfo.Alpha = Math.Clamp(unlockedInfo.Alpha + change, 0, 1);
    }

    static void Play(string sound) => SoundManager.instance.PlaySE(sound);

    static string TasteLine(Stage stage) => $"{I18n.Format($"{stage.taste}")} Lv.{stage.tasteLevel}";

    /// <summary>
    /// Another state may own other stages, so the view is redrawn at the same index. A closed panel
    /// can wait, because OpenStage redraws it.
    /// </summary>
    void OnStateReplaced()
    {
        SetShopAppearance();
        if (stagePanel.IsActive)
            UpdateStage();
    }

    void SetShopAppearance() => DressShop(Player.tutorialInteriorUnlocked ? ShopBuilding.Basic : ShopBuilding.Poor);

    void DressShop(string skinName)
    {
        shop.SetSkin(skinName);
        gardenShop.SetSkin(skinName);
    }

    void Turn(int step)
    {
        // Stops at either end instead of wrapping round: a step of -1 at index 0 stays at 0.
        currentStage = Math.Clamp(currentStage + step, 0, stages.Count - 1);
        UpdateStage();
        SlideFrom(step);
        Play("next");
    }

    void UpdateStage()
    {
        var stage = ShownStage;
        cafeController.currentStage = stage;
        (bg.Sprite, lv.Text, stageName.Text) = (stage.bg, I18n.Format("Stage {0}", stage.id), stage.nameI18n);
        (previousButton.Active, nextButton.Active) = (currentStage > 0, currentStage + 1 < stages.Count);
        SetTheScene();

        // Decides between two views of which exactly one is active; the shop belongs to the owned
        // one.
        var isOwned = stageData != null;
        unlockedInfo.Active = shop.Active = isOwned;
        lockedInfo.Active = lockedEffect.Active = !isOwned;
        tasteIcon.Sprite = unlockTasteIcon.Sprite = Sprites.Load($"UI/icon_{stage.taste}");
        if (isOwned)
            ShowOwned(stage);
        else
            LockedStageEssentialPassed(stage.IsPassingEssentialStage());
    }

    void ShowOwned(Stage stage)
    {
        tasteLv.Text = TasteLine(stage);
        foreach (var (index, tag) in tags.Index())
        {
            // The test also guards the lookup below: a stage with two tags fills images 0 and 1,
            // and the others are hidden and lose their sprite.
            tag.Active = index < stage.tags.Length;
            tag.Sprite = tag.Active ? Sprites.LoadTag(stage.tags[index]) : null;
        }
        UpdateFame();
    }

    /// <summary>
    /// Passing the condition swaps the explaining text for the button, but the button stays
    /// disabled until CanBuy finds enough gold as well.
    /// </summary>
    void LockedStageEssentialPassed(bool passed)
    {
        var stage = ShownStage;
        (unlockStageButton.Active, unlockEssentialText.Active) = (passed, !passed);
        unlockCost.Text = NumberUtils.FormatNumberWithCommas(stage.unlockCost);
        unlockEssentialText.Text = stage.unlockEssentialText;
        unlockDescription.Text = stage.unlockDescription;
        unlockStageTaste.Text = $"{I18n.Format("TASTE:")} {TasteLine(stage)}";
        RefreshUnlockButton();
    }
}
