namespace TeaGarden.Game;

/// <summary>How the dice fell for an upgrade.</summary>
public enum NMBAbilityUpgradeResult
{
    SUCCESS,
    MAINTAIN,
    DOWNGRADE,
    ERROR,
}
