/*
 * Builds the manager's mat with two layers that fill the same space, one for an empty mat and one
 * for a chosen creature; ShowMat switches between them. The mat is itself a button, so the layers
 * are made first and then put into it. The sheet of abilities is built here too, but isn't added
 * to this node.
 */
namespace TeaGarden.Game;

public sealed partial class CafeManagerNMB
{
    /// <summary>The whole mat, empty or not. It opens the creature picker.</summary>
    public readonly Button nimbitChangeButton;

    /// <summary>Covers the screen, so the menu puts it in front of itself.</summary>
    public readonly Sheet abilityDetailPanel;

    readonly Node noNimbit;
    readonly Node nimbit;
    readonly Figure nimbitFigure = new("creature") { UseRealTime = true };
    readonly Label nimbitName;
    readonly Label nimbitAbilityDetailText;

    public CafeManagerNMB() : base("manager")
    {
        noNimbit = new Node("nobody").Fill().With(
            Kit.Icon("mossock", 140).Faded(0.45f).At(-260, 6),
            Kit.Icon("plus", 72).At(-200, 50).Moving(Motion.Pulse(0.1f)),
            Kit.Text("Tap to choose a Mossock").AlignLeft().Sized(480, 100).At(140, -22));
        // The change button passes its press on to the whole mat, which is built only afterwards;
        // the lambda looks the field up at the press, when it is set. Whoever listens to the mat's
        // Clicked thus hears both.
        nimbit = new Node("somebody").Fill().With(
            nimbitFigure.Scaled(0.68f).Mirrored().At(-260, -78),
            nimbitName = Kit.Label(40).AlignLeft().OneLine().Sized(480, 52).At(140, 18),
            Kit.Button("abilities", OpenAbilityDetatil, Tone.Sky, Kit.Caption(Kit.Text("Abilities")).FontSize(32))
                .Sized(236, 96).At(14, -62),
            Kit.Button("change", () => nimbitChangeButton?.Clicked.Invoke(), Tone.Wood, Kit.Caption(Kit.Text("Change")).FontSize(32))
                .Sized(236, 96).At(266, -62));
        nimbitChangeButton = new Button("mat", OnNimbitInventoryOpen).Fill().With(
            Kit.Panel(Theme.Mist).Fill(),
            Kit.Image("cafe/menu/mat").At(-260, -74),
            Kit.Text("Cafe manager", Theme.SmallText).AlignLeft().Sized(480, 40).At(140, 76),
            noNimbit,
            nimbit);
        abilityDetailPanel = Kit.Sheet("Manager's abilities", CloseAbilityDetail,
            Kit.Icon("ability", 140).Moving(Motion.Bob(6)),
            new Column(0, nimbitAbilityDetailText = Kit.Label().Wide(720)).Padded(40, 32).Backed(new Box(Theme.Sand, Theme.Radius)))
            .Named("manager abilities").Hidden();
        this.FillWidth().Tall(250).Add(nimbitChangeButton);
    }
}
