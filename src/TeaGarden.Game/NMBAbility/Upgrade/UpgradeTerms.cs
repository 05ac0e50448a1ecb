namespace TeaGarden.Game;

/// <summary>What an upgrade from one level costs, and its chances as percentages.</summary>
public sealed record UpgradeTerms(int Price, float SuccessPercent, float DowngradePercent)
{
    /// <summary>Null when nothing is on offer: at the top level, or where the tuning has a gap, which is logged.</summary>
    public static UpgradeTerms? For(NMBAbilityUpdatable? ability)
    {
        if (ability is not { upgradeLevel: < NMBAbilityUpgradeHelper.MaxLevel and var level })
            return null;
        try
        {
            return new UpgradeTerms(
                NMBAbilityUpgradeHelper.GetUpgradePrice(level),
                NMBAbilityUpgradeHelper.GetUpgradeSuccessProbabilityAsPercentage(level),
                NMBAbilityUpgradeHelper.GetDowngradeProbabilityAsPercentage(level));
        }
        catch (KeyNotFoundException gap)
        {
            Log.Warning(gap.Message);
            return null;
        }
    }
}
