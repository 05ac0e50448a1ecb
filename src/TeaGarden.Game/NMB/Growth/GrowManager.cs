/*
 * Takes one creature at a time through a level-up. ClickLevelUp claims it in nmbController and
 * notes its tastes; GrowStart, ClickMessage and Grow tell of a new growth stage; TeabagLevelUp
 * shows what changed in the tastes, and EndLevelUp frees the creature and settles the quests.
 * Abandon is the other way out, taken when the care view closes midway. The steps between the
 * claim and Release need the creature, and its property throws outside that span.
 */
namespace TeaGarden.Game;

/// <summary>Leads through a level-up: the creature's growth if it is due, the teabag's better taste, and the quests that follow.</summary>
public sealed partial class GrowManager : Component
{
    const float SecondsPerCharacter = 0.05f;
    const float DressAfterSeconds = 0.3f;
    const float GrowSeconds = 3.5f;
    const float ArrowDelay = 0.8f;
    const float StatsDelay = 0.6f;

    /// <summary>What is said and played on reaching each stage after the first.</summary>
    static readonly (string Message, string Animation)[] Stages =
        [("{0}'s tail has grown!", "grow_tail"), ("{0}'s horn has grown!", "grow_horn"), ("{0} has a topping!", "grow_topping")];

    /// <summary>The creature that is levelling up.</summary>
    NMBController? nmbController;

    /// <summary>
    /// Taste levels from before the level-up, in the order of TasteStat.All.
    /// </summary>
    int[] oldTastes = [];
    /// <summary>
    /// Set in GrowStart and kept until FollowUp can present the new adult, since Release clears it.
    /// </summary>
    bool isNewAdult;
    /// <summary>
    /// The opening line is on show, so the next tap on the finished line starts the growth instead
    /// of closing the panel.
    /// </summary>
    bool isFirst;

    /// <summary>The growth has been told, and the player may leave the care view before the level-up has ended.</summary>
    bool hasGrown;
    Routine? typing;

    static MainGardenScene Scene => MainGardenScene.instance;

    static NimbitPanelManager Care => Scene.nimbitPanelManager;

    NMBController Creature => nmbController ?? throw new InvalidOperationException("No creature is levelling up.");

    /// <summary>
    /// SetExp calls this for the creature in care, and EndLevelUp calls it again, so leftover
    /// experience that suffices for another level is offered at once.
    /// </summary>
    public void CheckLevelUpAble()
    {
        if (PlayerData.instance.interactingNMB is not { } creature)
            return;
        Care.levelBar.Show(creature.Record, creature.CanLevelUp);
        if (!creature.CanLevelUp)
        {
            creature.ShowNmbWants();
            return;
        }
        SoundManager.instance.PlaySE("twinkle");
        creature.HideNmbWants();
    }

    public void ClickLevelUp()
    {
        // A level-up in progress blocks a second one, and a tap counts only while the creature can
        // still level up.
        if (nmbController != null || PlayerData.instance.interactingNMB is not { CanLevelUp: true } creature)
            return;
        (nmbController, oldTastes) = (creature, TasteLevels(creature.Record));
        creature.Occupy();
        // Must follow the noting of the old tastes, or TeabagLevelUp would have no earlier state
        // to compare with.
        creature.LevelUp();
        Care.levelBar.Show(creature.Record, offersLevelUp: false);
        // Stays hidden until Grow has told the result or Release ends the level-up.
        Care.exitNmbManage.Hide();
        clickLevelUpEffect.WorldPosition = Care.levelBar.WorldPosition;
        clickLevelUpEffect.Restart();
        SoundManager.instance.PlaySE("receive2");
    }

    public void GrowStart()
    {
        var nmb = Creature.Record;
        // The stage is raised before the comparison, and Grow later reads the raised value. Only a
        // kind that is in the collection without an adult gets its snapshot here.
        if (++nmb.growStage == NMBData.AdultStage && PlayerData.instance.FindCollection(nmb.id) is { isAdult: false } entry)
        {
            isNewAdult = true;
            entry.SnapshotAdult(nmb);
        }
        Care.card.Active = Care.mainBtns.Active = false;
        growPanel.Show();
        halo.WorldPosition = Creature.Heart;
        message.HangOver(Creature);
        isFirst = true;
        Creature.Loop("idle");
        Say("What? {0} is evolving..!");
        SoundManager.instance.PlaySE("nmb_click");
    }

    public void ClickMessage()
    {
        SoundManager.instance.PlaySE("click_normal");
        // A hidden arrow means the line is still being typed. The first tap then completes it, and
        // only the next one moves on.
        if (!message.arrow.Active)
        {
            // Otherwise the routine would go on typing over the completed line.
            typing?.Stop();
            message.ShowWholeLine();
            message.arrow.Show();
        }
        else if (isFirst)
        {
            // The tap button lies inside the bubble, so hiding it keeps further taps from starting
            // Grow twice; Say brings it back.
            isFirst = messageBubble.Active = false;
            StartRoutine(Grow());
        }
        else
        {
            CloseGrowPanel();
        }
    }

    public void CloseGrowPanel()
    {
        // Kept in a local, because TeabagLevelUp may end the level-up at once, after which the
        // Creature property throws.
        var creature = Creature;
        PutGrowthAway();
        TeabagLevelUp();
        creature.ShowNmbWants();
    }

    public void TeabagLevelUp()
    {
        var newTastes = TasteLevels(Creature.Record);
        // With no taste changed there is nothing to show, so the sheet is skipped and the level-up
        // ends here.
        if (newTastes.SequenceEqual(oldTastes))
        {
            EndLevelUp();
            return;
        }
        var teabag = DataBase.instance.FindTeabag(Creature.Record.id);
        (teabagImage.Sprite, teaName.Text) = (teabag.sprite, teabag.nameI18n);
        foreach (var (index, row) in tasteRows.Index())
            row.Show(oldTastes[index], newTastes[index]);
        teabagLevelUpPanel.Show();
        SoundManager.instance.PlaySE("congrats1");
        StartRoutine(TeabagLevelUpEffect());
    }

    public void CloseTeabagLevelUp()
    {
        SoundManager.instance.PlaySE("click_back");
        EndLevelUp();
    }

    public void EndLevelUp()
    {
        // Read before Release, which clears both.
        var (nmb, isFirstAdultOfKind) = (Creature.Record, isNewAdult);
        Release();
        // Needs the creature released first, since its wants are not shown while it is busy.
        CheckLevelUpAble();
        FollowUp(nmb, isFirstAdultOfKind);
    }

    protected override void OnCreate() => Care.Closing.AddListener(Abandon);

    static int[] TasteLevels(NMBData nmb) => [.. TasteStat.All.Select(taste => taste.Level(nmb))];

    static void AddNmbLevelQuest5() => QuestManager.instance.AddMainQuest("quest_nmb5level");

    static void AddNmbLevelQuest10() => QuestManager.instance.AddMainQuest("quest_nmb10level");

    static void NewAdultCollection(NMBData nmb) => Scene.newCollectionManager.OpenPanel(nmb);

    /// <summary>The quests that the new level completes, and the first adult of a kind in the collection.</summary>
    void FollowUp(NMBData nmb, bool isFirstAdultOfKind)
    {
        if (nmb.id == NMBData.StarterId)
            return;
        // A later level counts too, or a quest would wait for ever on a level-up that came before it or was cut short.
        if (nmb.lv >= 3 && CompleteQuest("quest_nmb3level", AddNmbLevelQuest5))
            QuestManager.Promise("quest_nmb5level");
        if (nmb.lv >= 5 && CompleteQuest("quest_nmb5level", AddNmbLevelQuest10))
            QuestManager.Promise("quest_nmb10level");
        // The new adult is presented once the chest is opened if this quest completes now, and
        // immediately otherwise.
        if (!(nmb.growStage == NMBData.AdultStage && CompleteQuest("quest_nmb10level", Celebrate)))
            Celebrate();

        void Celebrate()
        {
            if (isFirstAdultOfKind)
                NewAdultCollection(nmb);
        }
    }

    bool CompleteQuest(string id, Action whenChestOpens)
    {
        if (!QuestManager.instance.CompleteMainQuest(id))
            return false;
        // The follow-up waits for the player's click on the chest and runs once.
        ResourceAnimator.instance.chestManager.chestOpenButton.Clicked.AddOnce(this, whenChestOpens);
        return true;
    }

    void Say(string key)
    {
        messageBubble.Show();
        RestartRoutine(ref typing, PrintText(I18n.Format(key, Creature.Record.customNameI18n)));
    }

    IEnumerable<Wait> PrintText(string content)
    {
        foreach (var wait in message.Type(content, SecondsPerCharacter))
            yield return wait;
        // Tells ClickMessage that the line is complete.
        message.arrow.Show();
    }

    IEnumerable<Wait> Grow()
    {
        // GrowStart has already raised the stage, so stage 1 takes entry 0, the tail. A stage of 0
        // would fall outside the array.
        var (text, animation) = Stages[Creature.Record.growStage - 1];
        SoundManager.instance.PlaySE("grow");
        Creature.figure.SetAnimation(0, animation, loop: false);
        Shine();
        // The new look appears 0.3 seconds into the animation, and the text follows at 3.8
        // seconds, after the light has peaked at 2.1.
        yield return Wait.Seconds(DressAfterSeconds);
        Creature.SetAppearance();
        yield return Wait.Seconds(GrowSeconds);
        Creature.Perform("happy");
        SoundManager.instance.PlaySE("nmb_happy");
        Say(text);
        // From here on, Abandon still grants what the level completes.
        hasGrown = true;
        leave.Show();
        leave.PopIn();
        Care.exitNmbManage.Show();
    }

    IEnumerable<Wait> TeabagLevelUpEffect()
    {
        // The arrows appear after 0.8 seconds and the new levels at 1.4.
        yield return Wait.RealSeconds(ArrowDelay);
        SoundManager.instance.PlaySE("shine");
        Array.ForEach(tasteRows, row => row.RevealArrow());
        yield return Wait.RealSeconds(StatsDelay);
        SoundManager.instance.PlaySE("shine");
        Array.ForEach(tasteRows, row => row.RevealNewLevel());
    }

    void PutGrowthAway()
    {
        messageBubble.Active = growPanel.Active = leave.Active = false;
        Care.card.Active = Care.mainBtns.Active = true;
    }

    void Release()
    {
        // Stops typing, growth and reveals before the creature is let go, as a routine that ran on
        // would ask for a creature that is gone. The assignment below resolves Creature before it
        // sets nmbController to null.
        StopAllRoutines();
        teabagLevelUpPanel.Hide();
        Care.exitNmbManage.Show();
        (Creature.isBusy, nmbController, isNewAdult, hasGrown) = (false, null, false, false);
    }

    // The care view was closed while the level-up went on: by the player once the creature had grown, or from outside, as when
    // the player's state is reloaded. Only the player's own creature, still theirs, is owed what its level completes.
    void Abandon()
    {
        // The care view also closes when no level-up is under way.
        if (nmbController == null)
            return;
        var (nmb, isFirstAdultOfKind, isOwed) = (Creature.Record, isNewAdult, hasGrown);
        nmbController.StopLevelUpEffect();
        PutGrowthAway();
        Release();
        if (isOwed && PlayerData.instance.playerNMBs.Contains(nmb))
            FollowUp(nmb, isFirstAdultOfKind);
    }
}
