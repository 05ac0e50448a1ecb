/*
 * Shows gold and candy as numbers that run to a new balance over one second. Refresh hands each
 * balance to its Tally when the player's data changes or is replaced, and OnFixedStep then moves
 * both numbers on.
 */
namespace TeaGarden.Game;

/// <summary>The gold and candy pills, whose numbers count to each new balance.</summary>
public sealed class WalletSubscriber : Row
{
    const float changingDurationTimeSecond = 1;

    public readonly Node goldPill;
    public readonly Node diaPill;

    readonly Tally gold;
    readonly Tally dia;

    public WalletSubscriber() : base(gap: 26)
    {
        goldPill = Add(Kit.Counter("coin", out var goldText, 248).Named("gold"));
        diaPill = Add(Kit.Counter("candy", out var diaText, 204).Named("candy"));
        (gold, dia) = (new Tally(goldText), new Tally(diaText));
    }

    protected override void OnCreate()
    {
        RootStore.instance.playerDataChangedEvent.AddListener(Refresh);
        PlayerData.instance.stateReplacedEvent.AddListener(Refresh);
        Refresh();
    }

    protected override void OnFixedStep()
    {
        gold.Step();
        dia.Step();
    }

    void Refresh()
    {
        gold.CountTo(PlayerData.instance.gold);
        dia.CountTo(PlayerData.instance.dia);
    }

    /// <summary>One number on its way from the last balance that it settled on.</summary>
    sealed class Tally(Label text)
    {
        /// <summary>
        /// -1 lies below a balance of zero, so even a first balance of zero counts as a rise and
        /// punches the pill.
        /// </summary>
        long settled = -1;
        long target = -1;
        float elapsed;

        public void CountTo(int balance)
        {
            if (balance > target)
                text.Parent?.Punch(1.1f);
            (target, elapsed) = (balance, 0);
        }

        public void Step()
        {
            // A repeated balance resets elapsed to 0, so it is written once more before the steps
            // go idle.
            if (settled == target && elapsed > 0)
                return;
            var t = Math.Min(1d, elapsed / changingDurationTimeSecond);
            // From 100 to 200, half a second in shows 150. As settled moves only at the end, a new
            // balance midway starts again from 100.
            text.Text = NumberUtils.FormatPlain((long)(settled + (target - settled) * t));
            elapsed += FrameTime.FixedDelta;
            if (t >= 1)
                settled = target;
        }
    }
}
