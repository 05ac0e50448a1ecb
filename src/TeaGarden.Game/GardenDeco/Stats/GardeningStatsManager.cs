namespace TeaGarden.Game;

/// <summary>Opens the gardening panel, celebrates a gardening level gained, and sells a fresh start on the stats.</summary>
public sealed partial class GardeningStatsManager : Component
{
    int previousLevel = -1;

    static GardeningStats Stats => PlayerData.instance.gardeningStats;

    static int ResetPrice => DataBase.instance.GetSystemProperty("gardeningResetPrice", 100);

    public void CheckLevelChanged()
    {
        if (Stats.CalculateLevel() == previousLevel)
            return;
        NoteLevel();
        levelUpEffect.Restart();
        levelUpBanner.PopIn(0.3f, 0.35f);
        After(Wait.RealSeconds(CelebrationSeconds), levelUpEffect.Hide);
        SoundManager.instance.PlaySE("twinkle");
        manageRedDot.Show();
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

    protected override void OnEnable() => NoteLevel();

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

    void NoteLevel()
    {
        previousLevel = Stats.CalculateLevel();
        badgeLevel.Text = $"{previousLevel}";
    }
}
