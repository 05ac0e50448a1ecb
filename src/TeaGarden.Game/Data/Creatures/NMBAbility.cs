namespace TeaGarden.Game;

/// <summary>The definition of an ability, shared by all creatures that have it.</summary>
public sealed class NMBAbility
{
    public string id = "";
    public string category = "";
    public string description = "";
    public float baseStat;
    public float upgradeCoefficient;
}
