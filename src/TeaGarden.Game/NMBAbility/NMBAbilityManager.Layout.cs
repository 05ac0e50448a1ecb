/*
 * Builds the ability hall: the scenery, the wizard, the table, the row of two service buttons and
 * the two services, all under a hall node that starts hidden. The wizard and the controls node,
 * which holds the speech balloon and both back buttons, are handed to both services, so the two
 * share them. Which buttons are active is settled later, by Offer.
 */
namespace TeaGarden.Game;

public sealed partial class NMBAbilityManager
{
    public readonly NMBAbilitySwitchManager abilitySwitchManager;
    public readonly NMBAbilityUpgradeManager abilityUpgradeManager;
    public readonly Node hall;
    public readonly Label npcText = Kit.Label(40).Sized(680, 104);

    readonly Node selectButtons;
    readonly Node toGardenButton;
    readonly Node backButton;
    readonly Figure wizard = new("character", "wizard");

    public NMBAbilityManager() : base("abilities")
    {
        wizard.SetSkin("wizard");
        // Built ahead of the hall because both services take it in their constructors.
        var controls = new Node().Fill().With(
            Kit.Balloon(npcText).At(0, 724),
            toGardenButton = Kit.BackButton(OnClose).Named("close"),
            backButton = Kit.BackButton(OnBack));
        // The currency icons match what the services charge: upgrading takes Player.gold,
        // switching takes Player.dia.
        selectButtons = new Row(44,
            Service("upgrade", "abilityUpgrade", "abilityUpgradeHint", "coin", Tone.Sun, OnShowUpgradePanel),
            Service("switch", "abilitySwitch", "abilitySwitchHint", "candy", Tone.Sky, OnShowSwitchPanel)).At(0, -520);
        this.Fill().Add(hall = new Node("hall").Fill().Hidden().With(
            Kit.Backdrop("ability/hall"),
            Lantern(-460, phase: 0),
            Lantern(460, phase: 0.4f),
            new ParticleEmitter(Effects.Twinkles with { Rate = 5, Area = new(1000, 700), Life = (1.2f, 2) }).At(0, 360),
            new ParticleEmitter(Effects.Steam with { Area = new(10, 0), Size = (44, 60) }).At(-336, 256),
            new ParticleEmitter(Effects.Bubbles with { Rate = 1.5f, Area = new(10, 0), Size = (18, 36) }).At(356, 524),
            wizard.At(0, -20),
            Kit.Image("ability/table").At(0, -110),
            selectButtons,
            controls,
            abilitySwitchManager = new NMBAbilitySwitchManager(wizard, controls),
            abilityUpgradeManager = new NMBAbilityUpgradeManager(wizard, controls)));
    }

    /// <summary>
    /// Hung from its top edge, so that it swings like a pendulum. The phases of 0 and 0.4 keep the
    /// two lanterns out of step.
    /// </summary>
    static Node Lantern(float x, float phase) =>
        Kit.Image("ability/lantern").Pivoted(Engine.Anchor.Top).At(x, 692).Moving(Motion.Rock(3, 3.4f, phase));

    static Node Service(string icon, string titleKey, string hintKey, string currency, Tone tone, Action open) =>
        Kit.Button(icon, open, tone,
            Kit.Disc(Theme.Cream, 210).With(Kit.Icon(icon, 160).Moving(Motion.Bob(6))).At(0, 96),
            Kit.Icon(currency, 84).At(92, 24),
            Kit.Text(titleKey, Theme.TitleText).Outlined().OneLine().Sized(380, 70).At(0, -62),
            Kit.Text(hintKey, 32).Sized(380, 96).At(0, -152)).Sized(440, 480);
}
