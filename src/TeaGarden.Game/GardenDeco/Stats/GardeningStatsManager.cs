namespace TeaGarden.Game;

/// <summary>Opens the gardening panel, celebrates a gardening level gained, and sells a fresh start on the stats.</summary>
/// <remarks>
/// A level may come from a reward, a letter or a chest while the shop is shut, and in another run of the game, so the level last
/// celebrated is kept on the device for each account; the first look after any change celebrates it.
/// </remarks>
public sealed partial class GardeningStatsManager : Component
{
    const string PREVIOUS_LEVEL_KEY = "GARDENING_LEVEL_SEEN_";

    static GardeningStats Stats => PlayerData.instance.gardeningStats;

    static int ResetPrice => DataBase.instance.GetSystemProperty("gardeningResetPrice", 100);

    static string PreviousLevelKey => PREVIOUS_LEVEL_KEY + RootStore.instance.playerDataStoreRepository.FindCurrentUserId();

    public void CheckLevelChanged()
    {
        var level = Stats.CalculateLevel();
        var previousLevel = LocalStorage.GetOrDefault(PreviousLevelKey, level);
        NoteLevel(level);
        if (level == previousLevel)
            return;
        StartRoutine(Celebrate());
        manageRedDot.Show();
    }

    IEnumerable<Wait> Celebrate()
    {
        levelUpEffect.Y = LevelUpY;
        levelUpEffect.Restart();
        levelUpBanner.PopIn(0.3f, 0.35f);
        SoundManager.instance.PlaySE("twinkle");
        // Whatever came with the level, such as a decoration to place, comes into sight meanwhile.
        for (var shown = 0f; shown < CelebrationSeconds; shown += LevelUpLookSeconds)
        {
            var things = InSight.Things(levelUpEffect);
            levelUpEffect.ArrangeTree();
            if (FreeBand.Hidden(levelUpBanner.ScreenBounds, things) > 0)
                levelUpEffect.Y -= FreeBand.Shift(levelUpBanner.ScreenBounds, things, LevelUpEdgeGap);
            yield return Wait.RealSeconds(LevelUpLookSeconds);
        }
        levelUpEffect.Hide();
    }

    /// <summary>A garden that comes up for the first time on this device has nothing to celebrate yet.</summary>
    public static void KnowFirstLevel()
    {
        if (!LocalStorage.Exist(PreviousLevelKey))
            LocalStorage.Save(PreviousLevelKey, Stats.CalculateLevel());
    }

    public void OnOpen()
    {
        managePanel.Show();
        SoundManager.instance.PlaySE("shelf");
        manageRedDot.Hide();
    }

    public void OnClose()
    {
        managePanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    public void OnExpToggle()
    {
        if (Stats.CalculateMaxExp() == 0)
            expDetail.ShowMaxExp();
        else
            expDetail.ShowExp((int)Stats.CalculateExp(), (int)Stats.CalculateMaxExp());
    }

    public void OnReset() => AlarmManager.instance.OpenPurchasableUsingDiaAlarm(
        I18n.Format("Reset"), I18n.Format("Would you like to reset using candy?"), ResetPrice, OnResetBuy);

    protected override void OnEnable() => CheckLevelChanged();

    protected override void OnDisable() => levelUpEffect.Active = managePanel.Active = false;

    static void OnResetBuy()
    {
        // A load may have emptied the purse while the question was open.
        if (PlayerData.instance.dia < ResetPrice)
            return;
        Stats.Reset();
        PlayerData.instance.SetDia(-ResetPrice);
        PlayerData.instance.Save();
    }

    void NoteLevel(int level)
    {
        LocalStorage.Save(PreviousLevelKey, level);
        badgeLevel.Text = $"{level}";
    }
}
