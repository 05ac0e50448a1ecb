/*
 * Builds the scenery of all outcomes once, and keeps in shows which props and sky colour belong to
 * which outcome. Tell switches the props, fills in the message and the two ability lines, dresses
 * and animates the creature, then opens the panel with the outcome's sound. Closing is left to the
 * callback given to the constructor, as nothing here hides the panel.
 */
namespace TeaGarden.Game;

/// <summary>Tells how an upgrade went. Each outcome has a show of its own round the creature.</summary>
public sealed class UpgradeResultPanel : Node
{
    readonly Figure figure = new Figure("creature").Scaled(1.1f).At(0, -190);
    readonly Label upgradeResultMessage = Kit.Label(40).AlignLeft().Sized(640, 150);
    readonly AbilityLine upgradeDescriptionBefore = new(770);
    readonly AbilityLine upgradeDescriptionAfter = new(770);
    readonly Node successPetalRain = new ParticleEmitter(Effects.Petals);
    readonly Node successBackLight = Kit.Rays(760);
    readonly Node failEffect = new ParticleEmitter(Effects.Puff with { Count = 16, Life = (0.7f, 1.2f), Colors = [Color.Hex("#C9C4D6")] });
    readonly Box sky = Kit.Panel(Theme.Mist);
    /// <summary>
    /// Tell can only switch props that are listed here, and throws KeyNotFoundException for an
    /// outcome without an entry.
    /// </summary>
    readonly Dictionary<UpgradeOutcome, (string Sky, Node[] Props)> shows;

    public UpgradeResultPanel(Action onClose) : base("result", active: false)
    {
        var successEffect = new ParticleEmitter(Effects.Flash, Effects.Stars, Effects.Confetti);
        var sheildEffect = new ParticleEmitter(Effects.Flash, Effects.Sparkles);
        var (puzzlement, shellWorkedPanel, raincloud) = (Puzzlement(), ShellDome(), Raincloud());
        shows = new()
        {
            [UpgradeOutcome.Success] = ("#FFF1B0", [successEffect, successBackLight, successPetalRain]),
            [UpgradeOutcome.NoEffect] = ("#E6DDF3", [failEffect, puzzlement]),
            [UpgradeOutcome.Shielded] = ("#DDF2F6", [sheildEffect, shellWorkedPanel]),
            [UpgradeOutcome.Downgrade] = ("#7F86A3", [failEffect, raincloud]),
        };
        // The rays are made at 760 but the stage is 520 high, so they sit in a clipping node. The
        // petals are added beside the sheet instead, outside that clip.
        var stage = sky.Sized(Theme.SheetWidth, 520).With(
            Kit.Image("ability/alcove"),
            new Node().Fill(6).Clipping().With(successBackLight.At(0, -40)),
            Kit.Image("ability/cushion").Scaled(1.15f).At(0, -196),
            figure, puzzlement, shellWorkedPanel, raincloud, successEffect, sheildEffect, failEffect);
        this.Fill().Add(
            Kit.Sheet("abilityResult", onClose,
                stage,
                new Row(Theme.Gap, Kit.Image("characters/portrait/wizard").Sized(150), upgradeResultMessage),
                upgradeDescriptionBefore.OnCard(Theme.Sand),
                Kit.Icon("down", 56),
                upgradeDescriptionAfter.OnCard(Color.White),
                Kit.Button("OK", onClose)),
            successPetalRain);
    }

    public void Tell(UpgradeOutcome outcome, NMBData creature, NMBAbilityUpdatable before, NMBAbilityUpdatable after)
    {
        // A prop's state comes from the chosen outcome, not from the show being visited, because
        // failEffect belongs to two shows. For NoEffect it is visited twice and set active both
        // times, while raincloud goes off.
        foreach (var prop in shows.Values.SelectMany(show => show.Props))
            prop.Active = shows[outcome].Props.Contains(prop);
        sky.Color = Color.Hex(shows[outcome].Sky);
        upgradeResultMessage.Text = I18n.Format(outcome.MessageKey);
        upgradeDescriptionBefore.Describe(before);
        upgradeDescriptionAfter.Describe(after);
        // Set on each call, so the colour of an earlier outcome doesn't linger.
        upgradeDescriptionAfter.description.Color = outcome.Color;
        NMBAppearanceSetter.SetAppearance(creature, figure);
        figure.SetAnimation(0, outcome.Motion, loop: true);
        // Comes after the filling, so the panel doesn't open on the previous outcome.
        Show();
        SoundManager.instance.PlaySE(outcome.Sound);
    }

    /// <summary>
    /// The half-cycle phase keeps the two marks from rocking in step.
    /// </summary>
    static Node Puzzlement() => new Node("puzzlement").With(
        Kit.Icon("question", 110).At(210, 90).Moving(Motion.Rock(12)),
        Kit.Icon("question", 76).At(-210, 30).Moving(Motion.Rock(12, phase: 0.5f)));

    static Node ShellDome() => new Node("dome").With(
        Kit.Image("ability/shield").At(0, -30).Moving(Motion.Pulse(0.02f)),
        Kit.Image("item/etc/shell").Sized(130).At(0, 176).Moving(Motion.Bob(6)),
        new ParticleEmitter(Effects.Bubbles with { Rate = 4, Area = new(640, 160) }).At(0, -120));

    /// <summary>
    /// The drops start with no speed of their own, so gravity alone moves them.
    /// </summary>
    static Node Raincloud() => new Node("raincloud").At(0, 176).With(
        new ParticleEmitter(Effects.Splash with { Count = 0, Rate = 16, Area = new(190, 0), Speed = (0, 0), Gravity = 1200, Tilt = 0 }),
        Kit.Image("ability/raincloud").Moving(Motion.Sway(new Vector2(14, 0))));
}
