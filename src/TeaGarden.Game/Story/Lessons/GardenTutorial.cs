/*
 * Walks the player through the care of the first creature and the arrival of a second. The public
 * lessons start a routine or a wait, and most end by leading on: the bath, the naming and the
 * summoning to scenes 1_3, 1_4 and 1_5, and UnlockCafe to the cafe's own tutorial. MeetTheNewcomer
 * closes the main tutorial through EndMainTutorial. Exit buttons are hidden while the player must
 * not leave, and often shown again by another method, so a change to one lesson has to keep these
 * pairs matched.
 */
namespace TeaGarden.Game;

/// <summary>The garden's half of the first tutorial: a meal, a bath, a name and a second creature.</summary>
public sealed partial class GardenTutorial : Lesson
{
    /// <summary>The bath leaves the first creature this far from its next level, which the bath's own experience then covers.</summary>
    const int ExpLeftForTheBath = 3;

    static readonly (string Id, int Count)[] FirstSubQuests =
        [("fameTotal", 1), ("nmbFeed", 1), ("nmbNew", 1), ("nmbClick", 0), ("nmbPat", 0), ("nmbLevel", 10)];

    static NimbitPanelManager Care => Scene.nimbitPanelManager;
    static FeedManager feedManager => Scene.feedManager;
    static StatUIManager statManager => Scene.statUIManager;
    static NimbitSelectPanel Shelf => Scene.gardenPanelManager.NimbitSelectPanel;
    static Button nmbInteractXButton => Care.exitNmbManage;
    static NMBController nmbController => storyManager.nmbController;

    /// <summary>
    /// Searched afresh at each use, and First throws when there is none, so ask only once a
    /// creature besides the starter is active.
    /// </summary>
    static NMBController Newcomer => Scene.gardenPanelManager.nmbControllers.First(IsNewcomer);

    static bool IsNewcomer(NMBController creature) => creature.Active && creature != nmbController;

    public void ClickTutorial(NMBController nmb) => StartRoutine(Feed(nmb));

    /// <summary>
    /// Brings back the close button that Feed hides, so that the panel can be left normally next
    /// time.
    /// </summary>
    public static void CloseFeed()
    {
        feedManager.ClosePanel();
        feedManager.closeBtn.Show();
    }

    public void UnlockCafe() => StartRoutine(GoToTheCafe());

    public void WashTutorial() => StartRoutine(WashAndGrow());

    public void NameNmb()
    {
        // The panel must be open before the wait below is made, since an inactive panel counts as
        // named.
        statManager.OpenNamingPanel(nmbController.Record);
        Care.QuitNmbInteraction();
        nmbInteractXButton.Show();
        After(Wait.Until(() => !statManager.namingPanel.Active), () => Story(1, "1_4"));
    }

    public void GachaTutorial() => StartRoutine(SummonAndPlace());

    public void ClickNewNmbTutorial() => StartRoutine(MeetTheNewcomer());

    static void AddQuest()
    {
        foreach (var (id, count) in FirstSubQuests)
            questManager.AddSubQuest(id, count);
    }

    static void Reveal(Node button)
    {
        button.Show();
        button.PopIn(0.3f, 0.35f);
    }

    /// <summary>Has a creature tapped through a stand-in, since the creature itself could be picked up and carried off.</summary>
    Wait TapCreature(NMBController creature, string hint)
    {
        nmbClickButton.Show();
        HintShade.Lay(nmbClickButton, creature.nmbBtn.ScreenBounds.Inflate(20));
        nmbClickButton.Clicked.AddOnce(this, () =>
        {
            nmbClickButton.Hide();
            Care.ClickNMB(creature);
            creature.NMBClick();
        });
        return Tap(nmbClickButton, hint);
    }

    IEnumerable<Wait> Feed(NMBController nmb)
    {
        nmbInteractXButton.Hide();
        yield return TapCreature(nmb, "nmbClickTutorial");
        yield return Tap(Care.feedButton, "feedClickDescription");
        feedManager.closeBtn.Hide();
        // First throws when there is no food slot, so the player must have some food by now.
        var snack = feedManager.invenPanel.SelfAndDescendants().OfType<FoodSlot>().First();
        yield return Coach(Cue.Drag("feedArrow", snack, nmb.nmbBtn), until: () => nmb.isEating);
        block.Show();
        yield return Wait.Seconds(1.5f);
        nmb.EatStop();
        block.Hide();
        StoryManager.AfterFeed();
    }

    IEnumerable<Wait> GoToTheCafe()
    {
        nmbInteractXButton.Show();
        yield return Tap(nmbInteractXButton, "nmbInteractXDescription");
        nmbController.StopMoving();
        Reveal(Hud.cafeButton);
        yield return Tap(Hud.cafeButton, "cafeDescription");
        nmbInteractXButton.Hide();
        Scene.cafeTutorial.StartTutorial();
    }

    IEnumerable<Wait> WashAndGrow()
    {
        var (bath, nmb) = (Scene.brushHandler, nmbController.Record);
        yield return Tap(Care.cleanButton, "cleanButtonDescription");
        bath.closeButton.Hide();
        // One cue serves both waits below, and cleanBefore has to be read before any rubbing, as
        // the mark for the first stroke that cleans.
        var (scrubbing, cleanBefore) = (Cue.Rub("cleanArrow", bath.brush, nmbController.nmbBtn), nmb.cleanRate);
        yield return Coach(scrubbing, until: () => nmb.cleanRate > cleanBefore);
        // Overwrites the experience instead of adding to it: a table entry of 20 leaves 17,
        // whatever was earned before. It has to come before the rest of the bath, whose experience
        // must close the gap for the level-up asked for next.
        nmb.exp = DataBase.instance.nmbExpTable[StoryManager.StarterLevel] - ExpLeftForTheBath;
        yield return Coach(scrubbing, until: () => nmb.cleanRate == NMBController.MaxRate);
        yield return Tap(Care.levelBar.levelUpButton, "levelUpDescription");
        bath.closeButton.Show();
        yield return Wait.Until(() => !nmbController.isBusy);
        Story(1, "1_3");
    }

    IEnumerable<Wait> SummonAndPlace()
    {
        var summon = Scene.summonManager;
        Reveal(Hud.summonButton);
        yield return Tap(Hud.summonButton, "gachaDescription");
        yield return Tap(summon.summonBtn, "clickSummon", summon.invitation);
        yield return Tap(summon.closeBtn, "gachaXDescription");
        Reveal(Hud.mossockButton);
        // The goal is checked in the garden and not on the shelf: an active creature besides the
        // starter ends the advice, however it got there.
        yield return Coach(LetTheNewcomerIn, until: () => Scene.gardenPanelManager.nmbControllers.Any(IsNewcomer));
        StandSideBySide();
        yield return Tap(Shelf.closeButton, "nmbInventoryXFocus");
        Story(1, "1_5");
    }

    // While the shelf opens no hint guards the screen, so it may be shut again, or be opened for the cafe's manager and the
    // newcomer chosen there. Until the newcomer stands in the garden the hint leads back to the garden's own shelf.
    static Cue? LetTheNewcomerIn()
    {
        if (!Scene.gardenPanelManager.IsPickerTheGardens)
            return Cue.Tap("nmbShelfDescription", Hud.mossockButton);
        // The starter stays out, however often the shelf is opened.
        Shelf.slots.FirstOrDefault(slot => slot.nmb == nmbController.Record)?.btn_unplace.Hide();
        return Shelf.slots.FirstOrDefault(slot => slot.btn_place.IsActive) is { } free
            ? Cue.Tap("placeTutorial", free.btn_place) with { Beside = free }
            : null;
    }

    void StandSideBySide()
    {
        // With the camera at x 10 and a meeting place at x 0, the starter stands at 8.1 and the
        // newcomer at 11.9. Both are stopped first, or they could walk off the spot.
        foreach (var (creature, x) in new[] { (nmbController, -1.9f), (Newcomer, 1.9f) })
        {
            creature.StopMoving();
            creature.Position = StoryManager.MeetingPlace + new Vector2(App.Camera.Position.X + x, 0);
        }
    }

    IEnumerable<Wait> MeetTheNewcomer()
    {
        // Kept in a local so that the later steps all speak of one creature, since Newcomer
        // searches again at each use.
        var newcomer = Newcomer;
        yield return TapCreature(newcomer, "clickNewNmbTutorial");
        block.Show();
        yield return Wait.Seconds(1);
        block.Hide();
        yield return Tap(Care.statButton, "statClickTutorial");
        yield return Tell("levelTutorial", statManager.levelRow);
        newcomer.SetWantTouch(true);
        yield return Announce("quest_nmb3level");
        var notes = statManager.statPanel;
        yield return Coach(Cue.Tap("statXDescription", notes.CloseButton) with { Beside = notes.Window }, WasClicked(notes.CloseButton));
        yield return Tap(newcomer.nmbBtn, "touchDescription");
        yield return Tap(nmbInteractXButton, "backToTheGarden");
        // Comes before the last hint, so that progress is saved even if that hint is never read.
        EndMainTutorial();
        yield return Tell("birdGameTutorial", Hud.birdButton);
    }

    void EndMainTutorial()
    {
        (Player.tutorialNmbEnded, storyManager.IsTutorialRunning) = (true, false);
        // Reads the flag set above, so the two can't change places.
        ShowWhatIsOpen();
        nmbController.StartMoving();
        AddQuest();
        cafeRedDot.Show();
        Player.SaveWithoutThrottle();
        AnalyticsManager.instance.LogEvent("tutorialNmbEnded");
    }
}
