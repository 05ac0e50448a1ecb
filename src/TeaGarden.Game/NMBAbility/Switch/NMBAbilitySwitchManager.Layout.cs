/*
 * Lays out the switch: a cushion on either side of the table, their ability cards and the buy
 * button among the controls, and a result sheet that starts hidden. The slots make the cards, but
 * the cards are placed here under controls.
 */
namespace TeaGarden.Game;

public sealed partial class NMBAbilitySwitchManager
{
    public readonly NMBAbilitySwitchNmbSlot nmbSlot1;
    public readonly NMBAbilitySwitchNmbSlot nmbSlot2;
    public readonly Button purchaseButton;
    public readonly Sheet switchResultPanel;

    readonly Label switchCost;
    readonly Node successEffect = new ParticleEmitter(Effects.Flash, Effects.Confetti, Effects.Stars).At(0, 300).Hidden();

    /// <summary>
    /// One pair for each slot, left first. SwitchResult zips them with the two creatures, so the
    /// order must match. The left figure is mirrored, as on its cushion, so that the two face each
    /// other.
    /// </summary>
    readonly (Figure Figure, AbilityCard Card)[] results =
        [(new Figure("creature").Mirrored(), new AbilityCard(440)), (new Figure("creature"), new AbilityCard(440))];

    public NMBAbilitySwitchManager(Figure wizard, Node hallControls) : base("switching", wizard, hallControls, reach: 400)
    {
        nmbSlot1 = new NMBAbilitySwitchNmbSlot("left", this, facesRight: true).At(-270, -44);
        nmbSlot2 = new NMBAbilitySwitchNmbSlot("right", this, facesRight: false).At(270, -44);
        controls.Add(
            nmbSlot1.card.At(-262, -480),
            nmbSlot2.card.At(262, -480),
            Kit.Pill(Theme.Cream).Sized(124).With(Kit.Icon("switch", 92).Moving(Motion.Rock(8))).At(0, -160),
            purchaseButton = Kit.Button("buy", OnPurchase, Tone.Leaf,
                new Row(28, Kit.Text("abilitySwitch", 42).Outlined(), Kit.Price("candy", out switchCost))).Sized(560, 128).At(0, -830));
        // Both ways out run OnSwitchDoneClose, which also clears switchingNow. Hiding the sheet
        // alone would leave the cushions locked until the service is opened again.
        switchResultPanel = Kit.Sheet("abilitySwitched", OnSwitchDoneClose,
            new Row(16).With(results.Select(result => new Column(8,
                new Node().Sized(320).With(Kit.Rays(400), result.Figure.At(0, -140)),
                result.Card))),
            Kit.Button("OK", OnSwitchDoneClose)).Named("result").Hidden();
        switchResultPanel.Body.Wide(896);
        switchResultPanel.Add(successEffect);
        Add(nmbSlot1, nmbSlot2, controls, castEffect, skipButton, switchResultPanel);
    }
}
