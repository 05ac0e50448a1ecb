/*
 * Builds the request sheet: the ability as it stands above what it would become, then the chances,
 * the shell toggle, and the buttons to decline or buy. It starts hidden, and OnUpgradeRequest
 * fills it before showing it.
 */
namespace TeaGarden.Game;

public sealed partial class NMBAbilityUpgradeRequest
{
    public readonly Sheet upgradeRequestPanel;
    public readonly Button usePreventDowngradeItem;
    /// <summary>
    /// Only the tick is switched on and off; the white box around it stays, as an empty checkbox.
    /// </summary>
    public readonly Node usePreventDowngradeItemCheck = Kit.Icon("check", 76);

    readonly AbilityLine before = new(770);
    readonly AbilityLine after = new(770);
    readonly Label usePreventDowngradeItemText = Kit.Label(32).AlignLeft();
    readonly UpgradeOffer offer;

    public NMBAbilityUpgradeRequest(NMBAbilityUpgradeManager manager)
    {
        nmbAbilityUpgradeManager = manager;
        // Made before the sheet, which places its chances and its purchaseButton in two separate
        // spots. A tap on that button confirms the request.
        offer = new UpgradeOffer(OnUpgradeRequestConfirm);
        this.Fill().Add(upgradeRequestPanel = Kit.Sheet("abilityRequest", OnUpgradeRequestCancel,
            before.OnCard(Theme.Sand),
            Kit.Icon("down", 64).Moving(Motion.Bob(5, 1)),
            after.OnCard(Color.White),
            offer.chances,
            usePreventDowngradeItem = new Button(ShellId, OnTogglePreventDowngradeItemClick).FillWidth().Tall(140).With(
                Kit.Panel(Theme.Mist).Fill(),
                Kit.Image("item/etc/shell").Sized(110).At(Engine.Anchor.Left, 18),
                usePreventDowngradeItemText.Fill(144, 10, 120, 10),
                Kit.Panel(Color.White, 18).Sized(76).At(Engine.Anchor.Right, -28).With(usePreventDowngradeItemCheck)),
            new Row(Theme.Gap, Kit.Button("abilityNotNow", OnUpgradeRequestCancel, Tone.Wood), offer.purchaseButton))
            .Named("request").Hidden());
    }
}
