/*
 * Taps arrive through NMBClick and drags through BeginPat, Pat and EndPat, while EatStart and
 * LevelUp are the entries for a meal and a new level. Taps and pats share Indulge, which pays out
 * a want until its limit is reached. Meals and level-ups change the record at once and leave the
 * show to a routine. Stopping such a routine skips its last steps, so EatStop and
 * StopLevelUpEffect put flags and banner right themselves.
 */
namespace TeaGarden.Game;

// What happens to the creature in the care view: taps, pats, meals and new levels.
public sealed partial class NMBController
{
    const int touchCountMax = 10;
    const float SecondsPerPat = 0.5f;
    const int HeartBurstsPerPat = 3;
    const float EatingSeconds = 1.8f;
    const float SecondsPerBite = 0.45f;
    const float LevelUpShowSeconds = 2.5f;

    float patTime;
    /// <summary>
    /// In milliseconds, while patTime adds up in seconds.
    /// </summary>
    long previousDraggingTimestamp;
    Routine? eating;
    Routine? levelUpShow;

    public bool isEating { get; set; }

    public bool isPatting { get; private set; }

    /// <summary>
    /// The table is indexed by the present level and holds what the next one takes. A level at or
    /// past its end is the highest, and the length check keeps the lookup in range.
    /// </summary>
    public bool CanLevelUp => DataBase.instance.nmbExpTable is var table && Record.lv < table.Length && Record.exp >= table[Record.lv];

    /// <summary>
    /// The creature is registered before it is sorted, because SortAt chooses the layer by whether
    /// it is being cared for. QuitNmbInteraction keeps the same order.
    /// </summary>
    public void PrepareInteract()
    {
        PlayerData.instance.interactingNMB = this;
        RearrangeNimbitOrder();
        RandomStatement();
    }

    public void QuitNmbInteraction()
    {
        PlayerData.instance.interactingNMB = null;
        RearrangeNimbitOrder();
        StartMoving();
    }

    public void NMBClick()
    {
        if (!body.Active || isBusy || hanging)
            return;
        if (IsCaredFor)
            Touch();
        else if (PlayerData.instance.interactingNMB == null && Record.isUsingObject)
            AlarmManager.instance.OpenMiniAlarm(I18n.Format("I think Nimbit is into something else..."));
    }

    public void EatStart(EatingBuff buff)
    {
        Occupy();
        RestartRoutine(ref eating, Eat(buff));
        SetExp(DataBase.instance.eatExp, "friendship_after_eating");
        QuestManager.instance.UpdateSubQuest("nmbFeed", 1);
    }

    /// <summary>
    /// Stopping the routine skips its end, so the flags that block taps, drags and wandering are
    /// cleared here.
    /// </summary>
    public void EatStop()
    {
        eating?.Stop();
        isBusy = isEating = false;
    }

    public void LevelUp()
    {
        if (!CanLevelUp)
            return;
        // The cost is read at the old level before the level rises, and what is left over is kept.
        // If level 3 takes 100, a creature with 130 moves to level 4 with 30. One call gives one
        // level, even if the rest would pay for another.
        Record.exp -= DataBase.instance.nmbExpTable[Record.lv++];
        foreach (var taste in TasteStat.All)
            SetTaste(taste, 0);
        PlayerData.instance.UpdateNmbLevelSum();
        PlayerData.instance.Save();
        QuestManager.instance.UpdateSubQuest("nmbLevel", 1);
        UpdateSize();
        ResourceAnimator.instance.StopStatLevelUpEffect();
        RestartRoutine(ref levelUpShow, LevelUpEffect());
        AnalyticsManager.instance.LogEvent($"nmb_level_{Record.lv}");
    }

    public void StopLevelUpEffect()
    {
        // Once stopped, the routine no longer reaches the line that takes down the banner and the
        // block, so both are hidden here.
        levelUpShow?.Stop();
        HideLevelUpBanner();
    }

    static void HideLevelUpBanner() => ResourceAnimator.instance.levelUp.Active = ResourceAnimator.instance.block.Active = false;

    void Touch()
    {
        SoundManager.instance.PlaySE("nmb_click");
        figure.SetAnimation(BodyTrack, "click", loop: false);
        QueueIdle(delay: 1);
        // A wish to talk comes first and uses up the tap: the return skips the touch reward, the
        // happiness and the quest count below.
        if (isWantTalk)
        {
            SetExp(DataBase.instance.talkExp, "friendship_after_talk");
            PlayEffect(CareEffect.Delight);
            WantTalkEnd();
            Scene.talkManager.StartTalk(this);
            return;
        }
        // Counting from 0, ten taps are rewarded and the eleventh ends the want. That last tap
        // still brings the happiness and hearts of an ordinary one.
        if (isWantTouch && !Indulge(ref touchCount, touchCountMax, DataBase.instance.touchExp, CareEffect.WantedTouch))
            WantTouchEnd();
        SetHappy(happyRatePerTouch);
        QuestManager.instance.UpdateSubQuest("nmbClick", 1);
        PlayEffect(CareEffect.Affection);
    }

    /// <summary>
    /// The timestamp must be fresh, or the first Pat would count all the time since the previous
    /// patting.
    /// </summary>
    void BeginPat()
    {
        (isPatting, previousDraggingTimestamp) = (true, TimeUtils.GetLocalTimestamp());
        Loop("pat");
    }

    void Pat()
    {
        var now = TimeUtils.GetLocalTimestamp();
        // Time is added only when a drag event comes in, and a pause between two events counts in
        // full at the second.
        patTime += (float)(now - previousDraggingTimestamp) / TimeSpan.MillisecondsPerSecond;
        previousDraggingTimestamp = now;
        // A round needs more than half a second. Events 0.3 seconds apart complete one at the
        // second event, at 0.6, and the surplus is dropped when patTime returns to 0.
        if (patTime <= SecondsPerPat)
            return;
        if (isWantPat && !Indulge(ref patCount, patCountMax, DataBase.instance.patExp, CareEffect.WantedPat))
            WantPatEnd();
        patTime = 0;
        SoundManager.instance.PlaySE("nmb_click");
        SetHappy(happyRatePerPat);
        QuestManager.instance.UpdateSubQuest("nmbPat", 1);
        for (var i = 0; i < HeartBurstsPerPat; i++)
            PlayEffect(CareEffect.Affection);
    }

    void EndPat()
    {
        (isPatting, patTime) = (false, 0);
        Loop("idle");
    }

    /// <summary>Rewards one more round of what the creature asked for; false when it has had enough.</summary>
    bool Indulge(ref int count, int most, int exp, CareEffect effect)
    {
        if (count >= most)
            return false;
        count++;
        SetExp(exp);
        PlayEffect(effect);
        return true;
    }

    IEnumerable<Wait> Eat(EatingBuff buff)
    {
        isEating = true;
        SoundManager.instance.PlaySE("nmb_eat");
        Loop("eat");
        PlayEffect(CareEffect.Delight);
        ResourceAnimator.instance.StartEatingBuffAnimation(buff);
        // 1.8 seconds at 0.45 a bite make 4 bites. Rounding keeps a tiny float error in the
        // division from adding a fifth.
        for (var bite = 0; bite < MathF.Round(EatingSeconds / SecondsPerBite); bite++)
        {
            PlayEffect(CareEffect.Crumbs);
            yield return Wait.Seconds(SecondsPerBite);
        }
        // Closing the food shelf clears the flag: there is then no next helping to wait for.
        Loop(isEating ? "eat_ready" : "idle");
        isBusy = isEating = false;
        PlayerData.instance.Save();
    }

    IEnumerable<Wait> LevelUpEffect()
    {
        HideNmbWants();
        PlayEffect(CareEffect.LevelUp);
        Perform("happy");
        SoundManager.instance.PlaySE("nmb_jump");
        ResourceAnimator.instance.levelUp.Restart();
        ResourceAnimator.instance.block.Show();
        yield return Wait.RealSeconds(LevelUpShowSeconds);
        HideLevelUpBanner();
        var growLevels = DataBase.instance.nmbGrowLv;
        // The adult check comes first because growStage is the index into growLevels. When growth
        // is due, GrowStart takes over and the wants stay hidden; otherwise they return below.
        if (Record.growStage < NMBData.AdultStage && Record.lv >= growLevels[Record.growStage])
        {
            Scene.growManager.GrowStart();
            yield break;
        }
        Scene.growManager.TeabagLevelUp();
        ShowNmbWants();
    }
}
