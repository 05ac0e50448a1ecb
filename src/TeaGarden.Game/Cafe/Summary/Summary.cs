/*
 * Takes the results of a day, books the rewards at once and only then plays them out on screen.
 * Open stores the figures, grades the day, awards and saves, and starts CountUp as a routine.
 * CountUp ends in ShowFameDetail and Finish; ShowQuickly stops it and goes to the same two steps
 * with the final numbers. Ratings reads the player's counters each time it is used, so they must
 * keep the day's values until the details have been shown.
 */
namespace TeaGarden.Game;

/// <summary>The end of a cafe day: it grades the day, hands out fame and the manager's experience, and counts the figures up.</summary>
public sealed partial class Summary : Component
{
    /// <summary>
    /// Only the last ten steps before a figure are counted, so a large income takes no longer than
    /// a small one.
    /// </summary>
    const int CountedSteps = 10;

    /// <summary>The finished figures stay this long before a tap can end the day: whoever was tapping through the count should
    /// still see the grade.</summary>
    const float ResultsStaySeconds = 1.5f;
    const string numberCount = "numberCount";
    const string coinCount = "coinCount";
    const string stampSound = "stampSound";

    static readonly Wait countSpeed = Wait.RealSeconds(0.05f);

    /// <summary>
    /// False when the cafe was closed early, which means no stamp, no fame and a dimmed fame
    /// detail.
    /// </summary>
    bool isTimeOut;
    int teaCount;
    int goldPlusCount;
    int expCount;
    int additionalFamePerBest;
    int additionalFamePerGood;
    int additionalFamePerFail;

    /// <summary>Whether the figures are still counting up.</summary>
    public bool isShowing { get; private set; }

    /// <summary>The fame that the day earned.</summary>
    public int fameCount { get; private set; }

    static PlayerData Player => PlayerData.instance;

    (Label Text, string Key, int Value, string Sound)[] Figures =>
    [
        (exp, "cafeMossockExp: {0}", expCount, numberCount),
        (tea, "Tea sold: {0}", teaCount, numberCount),
        (goldPlus, "Income: {0}", goldPlusCount, coinCount),
        (fame, "Fame: {0}", fameCount, numberCount),
    ];

    /// <summary>Settles the day. Only one that ran to its end (<paramref name="isTimeOut"/>) earns a stamp and fame.</summary>
    public void Open(
        string stageId, int additionalFamePerBest, int additionalFamePerGood, int additionalFamePerFail,
        bool isTimeOut, int teaCount, int goldPlusCount, int failCount, int exp)
    {
        (this.additionalFamePerBest, this.additionalFamePerGood) = (additionalFamePerBest, additionalFamePerGood);
        (this.additionalFamePerFail, this.isTimeOut) = (additionalFamePerFail, isTimeOut);
        (this.teaCount, this.goldPlusCount, expCount) = (teaCount, goldPlusCount, exp);

        // The grade is worked out even for a day closed early, but the lines below then ignore it.
        var (grade, baseFame) = Grade(failCount);
        stamp.Sprite = isTimeOut ? Sprites.Load($"cafe/summary/stamp_{grade}") : null;
        // Bad ratings may carry negative fame, so the sum is held at zero: a base of 10 with five
        // ratings of -3 gives -5, which becomes 0. The player's fame therefore never falls through
        // here.
        fameCount = isTimeOut ? Math.Max(0, baseFame + Ratings.Sum(rating => rating.Count * rating.FameEach)) : 0;
        // Booked before the count starts and saved at the end of this method, so skipping or
        // leaving the count changes nothing about the reward.
        Award(stageId);

        foreach (var node in Figures.Select(figure => figure.Text).Concat([fameDetail, stamp, closedEarly]))
            node.Hide();
        tapToContinue.Alpha = 1;
        SoundManager.instance.PlaySE("summary");
        Restart();
        // Taps left over from the cafe would otherwise skip the count at once.
        closeButton.Settle();
        StartRoutine(CountUp());
        Player.Save();
    }

    public void ShowQuickly()
    {
        // Comes first, because a count still running would go on overwriting the final texts and
        // later call Finish a second time.
        StopAllRoutines();
        // Stopping the routine does not stop its sound, since CountUp ends each sound itself after
        // the loop.
        StopCountingSounds();
        foreach (var (text, key, value, _) in Figures)
            (text.Text, text.Active) = (I18n.Format(key, NumberUtils.FormatNumberWithCommas(value)), true);
        ShowFameDetail();
        Finish();
        SoundManager.instance.PlaySE(stampSound);
    }

    public void Close()
    {
        StopCountingSounds();
        Hide();
        SoundManager.instance.PlaySE("click_back");
        isShowing = false;
    }

    public int GetFameCount() => fameCount;

    (RatingLine Line, string Key, int Count, int FameEach)[] Ratings =>
    [
        (fameDetailBest, "GREAT COUNT: {0}", Player.cafeBestCount, additionalFamePerBest),
        (fameDetailGood, "GOOD COUNT: {0}", Player.cafeGoodCount, additionalFamePerGood),
        (fameDetailFail, "BAD COUNT: {0}", Player.cafeFailCount, additionalFamePerFail),
    ];

    /// <summary>
    /// The arms are tried from the top, so each limit includes its own number: 0 bad ratings give
    /// s, 1 to 3 give a, 4 to 7 give b and 8 or more give c.
    /// </summary>
    static (string Stamp, int BaseFame) Grade(int failCount) => failCount switch
    {
        0 => ("s", DataBase.instance.cafeSFame),
        <= 3 => ("a", DataBase.instance.cafeAFame),
        <= 7 => ("b", DataBase.instance.cafeBFame),
        _ => ("c", DataBase.instance.cafeCFame),
    };

    static void StopCountingSounds()
    {
        SoundManager.instance.StopSE(numberCount);
        SoundManager.instance.StopSE(coinCount);
    }

    /// <summary>
    /// Fame needs a record of the stage; without one, neither it nor the quest moves. The manager's
    /// experience depends on neither the stage nor a full day, only on a manager being placed in
    /// the cafe.
    /// </summary>
    void Award(string stageId)
    {
        if (Player.FindStageData(stageId) is { } record)
        {
            record.fameExp += fameCount;
            QuestManager.instance.UpdateSubQuest("fameTotal", fameCount);
        }
        if (CafeAbilityHelper.FindNimbitPlacedAtCafe() is { } manager)
            manager.exp += expCount;
    }

    IEnumerable<Wait> CountUp()
    {
        isShowing = true;
        foreach (var (text, key, value, sound) in Figures)
        {
            text.Show();
            SoundManager.instance.PlaySE(sound);
            // A value of 25 runs from 15 to 24 and a value of 3 from 0 to 2, with the exact figure
            // written after the loop. A value of 0 skips the loop and still gets its text.
            for (var step = Math.Max(0, value - CountedSteps); step < value; step++)
            {
                text.Text = I18n.Format(key, NumberUtils.FormatNumberWithCommas(step));
                yield return countSpeed;
            }
            SoundManager.instance.StopSE(sound);
            text.Text = I18n.Format(key, NumberUtils.FormatNumberWithCommas(value));
            text.Punch(1.08f);
            yield return countSpeed;
        }
        ShowFameDetail();
        if (isTimeOut)
        {
            yield return countSpeed;
            SoundManager.instance.PlaySE(stampSound);
        }
        Finish();
    }

    /// <summary>
    /// The lines show count times fame for each rating but not the grade's base fame, so they need
    /// not add up to the total above. After an early closing they are dimmed to half, because they
    /// earned nothing.
    /// </summary>
    void ShowFameDetail()
    {
        foreach (var (line, key, count, fameEach) in Ratings)
            line.Set(I18n.Format(key, NumberUtils.FormatNumberWithCommas(count)), count * fameEach);
        fameDetail.Show();
        fameDetail.FadeTo(isTimeOut ? 1 : 0.5f, 0.2f);
    }

    /// <summary>
    /// Both the full count and the skipped one end here. From now on isShowing is false, which
    /// marks the figures as final.
    /// </summary>
    void Finish()
    {
        isShowing = false;
        closeButton.Settle(ResultsStaySeconds);
        // While the figures stay, a tap does nothing, so the line does not ask for one.
        tapToContinue.Alpha = 0;
        After(Wait.RealSeconds(ResultsStaySeconds), () => tapToContinue.FadeTo(1, 0.2f));
        (stamp.Active, closedEarly.Active) = (isTimeOut, !isTimeOut);
        if (isTimeOut)
            Celebrate();
    }
}
