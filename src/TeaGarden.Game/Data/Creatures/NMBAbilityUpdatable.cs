namespace TeaGarden.Game;

/// <summary>One ability of one creature, with its upgrade level.</summary>
public sealed class NMBAbilityUpdatable
{
    public string abilityId = "";
    public int upgradeLevel;

    NMBAbility? _refNMBAbility;

    public string category => refNMBAbility.category;
    public string description => refNMBAbility.description;
    public float baseStat => refNMBAbility.baseStat;
    public float upgradeCoefficient => refNMBAbility.upgradeCoefficient;
    public string descriptionI18n => DescribeAt(upgradeLevel);
    public string nextLevelDescriptionI18n => DescribeAt(upgradeLevel + 1);

    NMBAbility refNMBAbility => _refNMBAbility ??= DataBase.instance.GetNMBAbility(abilityId);

    public float CalculateStat() => StatAt(upgradeLevel);

    public void LevelUp() => upgradeLevel++;

    public void LevelDown() => upgradeLevel--;

    public NMBAbilityUpdatable GetNew() => new() { abilityId = abilityId, upgradeLevel = upgradeLevel };

    float StatAt(int level) => baseStat + upgradeCoefficient * level;

    // Rounded, or the player would read 2.3000002 where the table means 2.3.
    string DescribeAt(int level) => I18n.Format(description, MathF.Round(StatAt(level), 3));

    /// <summary>What a working creature brings to its post, an ability a line.</summary>
    public static string Describe(IReadOnlyList<NMBAbilityUpdatable>? abilities) => abilities is { Count: > 0 }
        ? string.Join('\n', abilities.Select(ability => ability.descriptionI18n))
        : I18n.Format("Oh, Nimbit doesn't have any special abilities, but rooting hard for plants!");
}
