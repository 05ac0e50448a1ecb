/*
 * Lays out the upgrade service: one cushion on the table, a column of ability slots among the
 * controls, and the request and result sheets on top. The slots are made once and filled again for
 * whichever creature is seated.
 */
namespace TeaGarden.Game;

public sealed partial class NMBAbilityUpgradeManager
{
    public readonly NMBAbilityUpgradeRequest nmbAbilityUpgradeRequest;
    public readonly List<NMBAbilityUpgradeSlot> abilityUpgradeSlots;
    public readonly UpgradeResultPanel upgradeResultPanel;

    readonly CreatureCushion cushion;

    public NMBAbilityUpgradeManager(Figure wizard, Node hallControls) : base("upgrading", wizard, hallControls, reach: 260)
    {
        // A slot's place in this list is also the index of the ability it shows, which Refresh
        // depends on.
        abilityUpgradeSlots = [.. Enumerable.Range(0, MostAbilities).Select(index => new NMBAbilityUpgradeSlot($"ability{index}", this))];
        Add(
            cushion = new CreatureCushion(OnNimbitInventoryOpen).At(0, -60),
            controls.With(new Column(14).With(abilityUpgradeSlots).At(Engine.Anchor.Top, 0, -1210)),
            castEffect,
            skipButton,
            nmbAbilityUpgradeRequest = new NMBAbilityUpgradeRequest(this),
            upgradeResultPanel = new UpgradeResultPanel(OnUpgradeClose));
    }
}
