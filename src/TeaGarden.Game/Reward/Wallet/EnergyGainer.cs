/*
 * Checks once a second how much energy is due by comparing the time with the player's last gain,
 * so the stored time and not the number of checks decides the amount.
 */
namespace TeaGarden.Game;

/// <summary>Adds an energy each interval up to the cap, also for the time the game was closed, and counts down to the next.</summary>
public sealed class EnergyGainer : Component
{
    readonly Label leftTime = Kit.Label(Theme.SmallText).Outlined().Named("countdown").Hidden();

    public EnergyGainer() => Add(leftTime);

    public static int Cap => DataBase.instance.GetSystemProperty("maximumNaturallyChargedEnergy", 5);

    public void RefreshTimer()
    {
        if (!BackgroundWorker.isWorkable)
            return;
        var (player, cap) = (PlayerData.instance, Cap);
        var now = TimeUtils.GetNetworkDateTimeOffsetOrLocal();
        var interval = TimeSpan.FromMinutes(DataBase.instance.GetSystemProperty("naturallyChargedFrequencyMinute", 10));
        // Counts whole intervals only: 25 minutes at 10 give 2. An interval of zero gives 0
        // instead of a division by zero.
        var due = interval > TimeSpan.Zero ? (now - player.lastEnergyGainDateTimeOffset).Ticks / interval.Ticks : 0;
        // Energy above the cap makes this negative, and the check below then leaves it alone.
        var gained = (int)Math.Min(due, (long)cap - player.energy);
        if (due > 0 && gained > 0)
        {
            player.AddEnergy(gained);
            // Moving on by whole intervals keeps the remainder: after 25 minutes and 2 gained, 5
            // minutes already count towards the next. Reaching the cap drops it.
            player.lastEnergyGainDateTimeOffset = player.energy >= cap ? now : player.lastEnergyGainDateTimeOffset + interval * gained;
        }

        leftTime.Active = player.energy < cap;
        leftTime.Text = TimeUtils.CreateLeftTimer(now, player.lastEnergyGainDateTimeOffset + interval, TimeUtils.MSS, interval);
    }

    protected override void OnEnable() => StartRoutine(Recharge());

    IEnumerable<Wait> Recharge()
    {
        while (true)
        {
            RefreshTimer();
            yield return Wait.Seconds(1);
        }
    }
}
