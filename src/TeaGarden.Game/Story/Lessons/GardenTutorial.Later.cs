/*
 * Opens what follows the main tutorial: decorating, the farm and the abilities, with small hints
 * on stages between. OnStart waits for the game's and the player's data, sets the HUD from the
 * player's flags and resumes what was unlocked but not ended. The ended flag is set and saved as a
 * lesson begins, so one broken off later isn't resumed at the next start. Advice methods are asked
 * again at each check, and answer with the hint that suits the panels open at that moment, or with
 * null for none.
 */
namespace TeaGarden.Game;

// What fame opens later: decorating, the farm and the abilities. Whatever costs gold is only advised, never demanded.
public sealed partial class GardenTutorial
{
    static CafeTutorial cafeTutorial => Scene.cafeTutorial;

    public static void ClickLocked(string messageKey) => AlarmManager.instance.OpenAlarm(I18n.Format(messageKey));

    public static void AddUnlockStage3Quest() => StoryQuests.Give("quest_fame2_3");

    public IEnumerable<Wait> UnlockInterior()
    {
        Hud.decorateButton.Show();
        Record("tutorialInteriorUnlocked");
        mainButtonInteriorLocked.Hide();
        RootStore.instance.newDecoEvent.Invoke();
        StartRoutine(stageController.ChangeShopAppearance(ShopBuilding.Basic));
        // Holds the player off for three real seconds while the shop changes its look in a routine
        // of its own; the story starts only after that.
        block.Show();
        yield return Wait.RealSeconds(3);
        block.Hide();
        Story(2, "cafeTransformed");
        Player.Save();
        yield return Click(stageController.closeButton);
        After(Tap(Hud.decorateButton, "focusInteriorButton"), ClickedInteriorButton);
    }

    public void CarpenterQuestComplete() => After(Reward("quest_forest"), () => StartRoutine([cafeTutorial.FocusCafeXButton()]));

    public void NmbUseInteriorTutorial() => After(Tell("nmbUseInteriorTutorial"), AddUnlockStage3Quest);

    public void CafeManagementTutorial() => StartRoutine([Tell("cafeManagementTutorial", stageController.manageButton)]);

    public void StageTasteLevelTutorial() => StartRoutine([Tell("stageTasteLevelDescription", stageController.tasteFact)]);

    public void After1_5Complete() => StartRoutine(FirstSeedTalk());

    public void StartFarmTutorial() => StartRoutine(FarmTutorial());

    public static void AbilityUnlock()
    {
        Record("tutorialAbilityUnlocked");
        Hud.menuPanel.Hide();
        AbilityUnlockTalk();
    }

    public static void AbilityUnlockTalk()
    {
        Story(4, "abilityUnlock");
        Player.tutorialAbilityEnded = true;
        Record("tutorialAbilityEnded");
        Player.Save();
    }

    /// <summary>
    /// Both hints lead to one goal. While the menu is shut the advice points at the button that
    /// opens it, and if the player shuts the menu again the hint goes back there.
    /// </summary>
    public void AbilityTutorial() => StartRoutine([Coach(
        () => Hud.menuPanel.Active ? Cue.Tap("abilityButtonFocus", Hud.abilityButton) : Cue.Tap("menuFocus", Hud.menuButton),
        until: WasClicked(Hud.abilityButton))]);

    protected override void OnCreate()
    {
        DressTheHud();
        stageController.TasteLevelMatters.AddListener(StageTasteLevelTutorial);
    }

    protected override void OnStart() => Run(async () =>
    {
        await DataBase.instance.IsDataLoadingCompleted();
        await Player.IsLoadedFromDatabase();
        // The component may have been destroyed during the two awaits, and must not touch the HUD
        // or add listeners after that.
        if (IsDestroyed)
            return;
        ShowWhatIsOpen();
        Player.stateReplacedEvent.AddListener(ShowWhatIsOpen);
        // A tutorial that is about to begin again wipes the fame that these rest on.
        if (Player.tutorialNmbEnded)
            ResumeLessons();
    });

    /// <summary>
    /// Logs to analytics only. The player's flag of the same name has to be set and saved
    /// separately, as OpenedFarm does.
    /// </summary>
    static void Record(string milestone) => AnalyticsManager.instance.LogEvent(milestone);

    void ShowWhatIsOpen()
    {
        Node[] controls =
            [Hud.subButtons, Scene.walletBar, Hud.cafeButton, Hud.mossockButton, Hud.summonButton, Hud.farmButton, Hud.decorateButton];
        Array.ForEach(controls, control => control.Active = Player.tutorialNmbEnded);
        mainButtonInteriorLocked.Active = !Player.tutorialInteriorUnlocked;
        mainButtonFarmLocked.Active = !Player.tutorialFarmUnlocked;
    }

    void ResumeLessons()
    {
        // Click instead of Tap, so a returning player sees no hint until the button has been
        // pressed.
        if (Player is { tutorialInteriorUnlocked: true, tutorialInteriorEnded: false })
            After(Click(Hud.decorateButton), ClickedInteriorButton);
        if (Player is { tutorialFarmUnlocked: true, tutorialFarmEnded: false })
            After(Click(Hud.farmButton), OpenedFarm);
        if (Player is { tutorialAbilityUnlocked: true, tutorialAbilityEnded: false })
            AbilityUnlockTalk();
    }

    void ClickedInteriorButton()
    {
        Player.tutorialInteriorEnded = true;
        Record("tutorialInteriorEnded");
        Player.Save();
        // Ids are compared instead of counts: starting with 4 and 7, taking 4 away and placing 9
        // leaves two decorations as before, yet 9 is new and ends the advice.
        var before = Player.gardenDecoPlacements.Select(placement => placement.handlingId).ToHashSet();
        After(
            Coach(() => DecoratingAdvice()?.Gently, until: () => Player.gardenDecoPlacements.Any(it => !before.Contains(it.handlingId))),
            AdmireTheDecoration);
    }

    // The talk is of the creatures, which are out of sight while the list is open.
    static void AdmireTheDecoration()
    {
        if (Scene.gardenDecoManager is { slotPanel.IsActive: true, gardenDecoDetailPanel.Active: false } shop)
            shop.OnClose();
        Story(2, "placedInterior");
    }

    /// <summary>
    /// The order of the checks matters: an open edit console wins over the rest, then comes
    /// choosing from the list, and the detail panel is last. Null shows no hint, as when nothing on
    /// the list is within the player's means.
    /// </summary>
    static Cue? DecoratingAdvice()
    {
        var shop = Scene.gardenDecoManager;
        var (detail, console) = (shop.gardenDecoDetailPanel, shop.gardenDecoEditManager.gardenDecoEditConsole);
        if (console.IsActive)
            return Cue.Tap("placeInteriorTutorial", console.placeButton);
        if (!detail.IsActive && shop.gardenSlots.Find(IsWithinMeans) is { } slot)
            return Cue.Tap("selectInteriorFocus", slot) with { ClearOf = shop.slotPanel };
        if (!detail.IsActive)
            return null;
        return detail.placeButton.Active ? Cue.Tap("buyInteriorFocus2", detail.placeButton)
            : detail.multiPurchaseButton.IsPurchasable() ? Cue.Tap("buyInteriorFocus", detail.multiPurchaseButton)
            : null;

        // Something owned counts only while a piece is left to place: with 2 owned and 2 placed it
        // is passed over, whatever the player's money. Something not owned may cost exactly what
        // the player has, so a price of 300 gold passes with 300 gold.
        static bool IsWithinMeans(GardenSlot slot) => slot is { IsActive: true, gardenDeco: { } deco }
            && (Player.FindGardenDeco(deco.id) is { } owned
                ? owned.placedCount < owned.ownCount
                : deco.price <= (deco.currency == "DIA" ? Player.dia : Player.gold));
    }

    IEnumerable<Wait> FirstSeedTalk()
    {
        // Only a quest that was really given has a panel to close; without this check the talk
        // could wait for a click that never comes.
        if (StoryQuests.Give("quest_forest"))
            yield return Click(questManager.mainQuestXButton);
        block.Show();
        yield return Wait.RealSeconds(0.5f);
        block.Hide();
        Story(1, "firstSeed");
        Record("tutorialFarmUnlocked");
        mainButtonFarmLocked.Hide();
        Player.Save();
        yield return Click(Hud.cafeButton);
        if (Player.stages.Count == 1)
            yield return Tap(stageController.nextButton, "nextStageButtonFocus");
    }

    IEnumerable<Wait> FarmTutorial()
    {
        yield return cafeTutorial.FocusCafeXButton();
        Hud.farmButton.Show();
        yield return Tap(Hud.farmButton, "farmButtonFocus");
        OpenedFarm();
    }

    void OpenedFarm()
    {
        Player.tutorialFarmEnded = true;
        QuestManager.Promise("quest_farm");
        Record("tutorialFarmEnded");
        Player.Save();
        StartRoutine(SowTheFirstBed(Scene.farmManager));
    }

    static IEnumerable<Wait> SowTheFirstBed(FarmManager farm)
    {
        var (sale, seeds) = (farm.farmSlotPurchaseManager, farm.plantSeedInventory);
        yield return Coach(() => BuyingAdvice()?.Gently, until: () => Player.farmSlotData.Count > 0);
        // First throws when no bed is found, so this must stay behind the wait for a purchase.
        // SowingAdvice below uses the result.
        var bed = farm.farmSlots.First(slot => Player.FindFarmSlot(slot.slotId) != null);
        yield return Coach(() => SowingAdvice().Gently, until: () => Player.farmSlotData.Exists(slot => slot.seedId != null));
        yield return Coach(Cue.Tap("farmManagerFocus", farm.nimbitChangeButton).Gently, until: () => farm.Active && Shelf.Active);
        // Closing the shelf ends this step, with or without a farmhand placed, since placing one
        // is only advised.
        yield return Coach(() => FarmhandAdvice()?.Gently, until: () => !Shelf.Active);
        Story(1, "farmEnd");

        Cue? BuyingAdvice() => !sale.Active ? Cue.Tap("farmLockedFocus", farm.farmSlots[0].locked)
            : sale.purchaseButton.IsPurchasable() ? Cue.Tap("buyFarmFocus", sale.purchaseButton)
            : null;

        Cue SowingAdvice() => seeds.Active
            ? Cue.Tap("selectSeedFocus", seeds.SelfAndDescendants().OfType<PlantSeedSlot>().First().sowButton)
            : Cue.Tap("farmUnlockedFocus", bed.unlocked);

        static Cue? FarmhandAdvice() => Shelf.slots.FirstOrDefault(slot => slot.btn_place.IsActive) is { } free
            ? Cue.Tap("selectFarmhand", free.btn_place) with { Beside = free }
            : null;
    }
}
