/*
 * Lays out a header with level, experience and unspent points above one row for each stat. The
 * rows get functions that read and raise the stats, and Stat wraps each increase so that it is
 * saved and the whole panel redrawn. While enabled, the panel also redraws whenever the player's
 * data changes.
 */
namespace TeaGarden.Game;

/// <summary>The contents of the gardening panel, kept up to date while it is open.</summary>
public sealed class GardeningStatsSubscriber : Component
{
    readonly Label levelText = Kit.Label(Theme.TitleText).Outlined();
    readonly Label availableStatsText = Kit.Label(Theme.LargeText);
    readonly Slider expSlider = Kit.Gauge(Theme.Leaf, 380, 48);
    readonly GardeningStatsSlot[] rows;

    public GardeningStatsSubscriber(Action onExpTapped, Node expDetail)
    {
        // The lambdas go through the Stats property at each call instead of holding on to one
        // object, so the rows still read the right stats after PlayerData gets new ones.
        rows =
        [
            Stat("clean", "The rate at which cleanliness goes down reduced by {0}%",
                () => Stats.antiDirtyTimer, () => Stats.CalculateAntiDirtyTimerStats(), () => Stats.IncreaseAntiDirtyTimer()),
            Stat("happy", "The rate at which happiness goes down reduced by {0}%",
                () => Stats.antiUnhappyTimer, () => Stats.CalculateAntiUnhappyTimerStats(), () => Stats.IncreaseAntiUnhappyTimer()),
            Stat("scent", "{0}% chance to increase 1 stats when Mossock eating fragrant food", () => Stats.scentTastePreference,
                () => Stats.CalculateScentTastePreferenceStats(), () => Stats.IncreaseScentTastePreference()),
            Stat("earthy", "{0}% chance to increase 1 stats when Mossock eating earthy food", () => Stats.earthyTastePreference,
                () => Stats.CalculateEarthyTastePreferenceStats(), () => Stats.IncreaseEarthyTastePreference()),
            Stat("sweet", "{0}% chance to increase 1 stats when Mossock eating sweet food", () => Stats.sweetTastePreference,
                () => Stats.CalculateSweetTastePreferenceStats(), () => Stats.IncreaseSweetTastePreference()),
            Stat("sour", "{0}% chance to increase 1 stats when Mossock eating soury food", () => Stats.sourTastePreference,
                () => Stats.CalculateSourTastePreferenceStats(), () => Stats.IncreaseSourTastePreference()),
        ];
        // The gauge and expDetail lie inside one button. What a tap on it does, and what expDetail
        // then shows, is up to whoever passed them in.
        var header = new Row(Theme.Gap,
            Kit.Pill(Theme.Leaf).Sized(170, 100).With(new Row(4, Kit.Text("slotLevel", 32).Outlined(), levelText)),
            new Button("exp", onExpTapped).Sized(380, 100).With(expSlider, expDetail.At(0, 20)),
            new Column(0, Kit.Text("gardeningPoints", Theme.SmallText).Colored(Theme.FadedInk), availableStatsText).Wide(210));
        this.Sized(820, 1230).Add(new Column(12, header).With(rows));
    }

    static GardeningStats Stats => PlayerData.instance.gardeningStats;

    public void RefreshStats()
    {
        levelText.Text = $"{Stats.CalculateLevel()}";
        availableStatsText.Text = NumberUtils.FormatNumberWithCommas(Stats.CalculateAvailableStats());
        expSlider.Value = Stats.CalculateExpRatio();
        // All rows are refreshed, not just the one tapped, because they share the points: spending
        // the last one has to disable every plus button.
        foreach (var row in rows)
            row.Refresh();
    }

    protected override void OnEnable()
    {
        // The listener is off while the panel is closed, so the direct refresh that follows
        // catches up on what changed in between.
        RootStore.instance.playerDataChangedEvent.AddListener(RefreshStats);
        RefreshStats();
    }

    protected override void OnDisable() => RootStore.instance.playerDataChangedEvent.RemoveListener(RefreshStats);

    /// <summary>
    /// The increase comes first, so that Save stores the new level and the redraw reads it.
    /// RefreshStats is called directly, which spares the panel from relying on Save to raise the
    /// change event.
    /// </summary>
    GardeningStatsSlot Stat(string icon, string key, Func<int> level, Func<float> value, Action increase) =>
        new(icon, key, level, value, () =>
        {
            increase();
            PlayerData.instance.Save();
            RefreshStats();
        });
}
