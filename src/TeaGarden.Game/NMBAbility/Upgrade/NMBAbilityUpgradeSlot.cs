/*
 * Shows one ability of the seated creature with its chances and its upgrade button, or a
 * placeholder. The manager calls Refresh or ShowEmpty after a seating or an upgrade, and
 * currentAbility remembers what is shown. A tap only passes that ability on, to open the request
 * sheet.
 */
namespace TeaGarden.Game;

/// <summary>One ability of the creature on the table, with the chances and the price of its next level.</summary>
public sealed class NMBAbilityUpgradeSlot : Node
{
    public readonly AbilityLine abilityDescription = new(690);
    public readonly UpgradeOffer offer;

    readonly NMBAbilityUpgradeManager nmbAbilityUpgradeManager;

    public NMBAbilityUpgradeSlot(string name, NMBAbilityUpgradeManager manager) : base(name)
    {
        nmbAbilityUpgradeManager = manager;
        offer = new UpgradeOffer(OnUpgradeRequest);
        this.Sized(1020, 212).Add(
            Kit.Panel(Theme.Cream).Fill(),
            abilityDescription.At(Engine.Anchor.TopLeft, 26, -14),
            offer.chances.At(Engine.Anchor.BottomLeft, 26, 22),
            offer.purchaseButton.Sized(260, 130).At(Engine.Anchor.Right, -26));
    }

    public NMBAbilityUpdatable? currentAbility { get; private set; }

    public void Refresh(NMBAbilityUpdatable ability)
    {
        currentAbility = ability;
        abilityDescription.Describe(ability);
        // The terms are worked out again at each refresh, since they depend on the level the
        // ability has now.
        offer.Show(UpgradeTerms.For(ability));
    }

    public void ShowEmpty()
    {
        // Forgotten along with the text, so that a tap on an empty slot does nothing.
        currentAbility = null;
        abilityDescription.ShowEmpty();
        offer.Show(null);
    }

    public void OnUpgradeRequest()
    {
        if (currentAbility == null)
            return;
        nmbAbilityUpgradeManager.OnUpgradeRequest(currentAbility);
        SoundManager.instance.PlaySE("click_confirm");
    }
}
