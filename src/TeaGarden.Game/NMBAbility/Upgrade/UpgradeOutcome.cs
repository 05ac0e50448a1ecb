/*
 * Holds the four endings as shared static instances, each pairing its message and colour with
 * motions, a sound and the logging call to make. UpgradeResultPanel looks up its scenery by these
 * instances.
 */
namespace TeaGarden.Game;

/// <summary>One of the four ways in which an upgrade ends, and how it is told.</summary>
public sealed record UpgradeOutcome(string MessageKey, Color Color, string Motion, string Sound, string WizardMotion, Action<int> LogStats)
{
    /// <summary>
    /// Static fields initialise in textual order, so the colours must stay above the outcomes that
    /// read them.
    /// </summary>
    static readonly Color successColor = Color.Hex("#3F8A3A");
    static readonly Color maintainColor = Theme.Ink;
    static readonly Color downgradeColor = Color.Hex("#C24E43");

    public static readonly UpgradeOutcome Success =
        new("Success!", successColor, "happy", "congrats2", "good", NMBAbilityUpgradeHelper.LogSuccessStats);

    public static readonly UpgradeOutcome NoEffect =
        new("Strange, why is there no effect..?", maintainColor, "idle", "nmb_no", "think", NMBAbilityUpgradeHelper.LogMaintainStats);

    /// <summary>
    /// Matches NoEffect in colour and first motion, but logs through LogDowngradeStats.
    /// </summary>
    public static readonly UpgradeOutcome Shielded = new(
        "Fortunately, thanks to the protect shell, we've managed to keep it from downgrade!",
        maintainColor, "idle", "receive2", "surprised", NMBAbilityUpgradeHelper.LogDowngradeStats);

    public static readonly UpgradeOutcome Downgrade =
        new("Oops, I made a mistake!", downgradeColor, "talk_angry", "nmb_no", "shy", NMBAbilityUpgradeHelper.LogDowngradeStats);
}
