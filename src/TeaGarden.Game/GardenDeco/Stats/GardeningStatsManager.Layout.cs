/*
 * Builds the nodes that the rest of the class switches on and off: the level badge with its red
 * dot, the level-up effect, and the sheet on a canvas of its own. The effect and the sheet start
 * hidden.
 */
namespace TeaGarden.Game;

public sealed partial class GardeningStatsManager
{
    const float CelebrationSeconds = 2.2f;
    /// <summary>
    /// Celebrate returns the effect to this height each time, since an earlier celebration may have
    /// moved it.
    /// </summary>
    const float LevelUpY = 520;
    const float LevelUpEdgeGap = 150;
    const float LevelUpLookSeconds = 0.1f;

    /// <summary>The badge with the gardening level, which opens the panel.</summary>
    public readonly Button portraitPanel;

    readonly Label badgeLevel = Kit.Label(Theme.LargeText).Outlined();
    readonly Node manageRedDot = Kit.RedDot();
    readonly Node levelUpBanner = Kit.Ribbon("gardeningLevelUp", 640).Named("levelUpBanner");
    /// <summary>
    /// Shared with GardeningStatsSubscriber, which places it over the gauge, while OnExpToggle
    /// fills it from here.
    /// </summary>
    readonly StatSlot expDetail = new();
    readonly Node levelUpEffect;
    readonly Node managePanel;

    public GardeningStatsManager() : base("")
    {
        portraitPanel = Kit.IconButton("leaf", OnOpen, "gardeningTitle", 132).Named("gardening").At(Engine.Anchor.TopLeft, 40, -28);
        portraitPanel.Add(badgeLevel.At(Engine.Anchor.Right, -14, -14), manageRedDot);
        // The emitter does not hide itself when done, because Celebrate hides the effect as a
        // whole.
        levelUpEffect = new Node("levelUp").At(0, LevelUpY).Hidden().With(
            Kit.Image("eff/rays").Sized(640).Tinted(Theme.Sun).Moving(Motion.Spin(12)),
            new ParticleEmitter(Effects.Leaves with { Count = 24 }, Effects.Stars) { HidesWhenDone = false },
            levelUpBanner);
        managePanel = Kit.Sheet("gardeningTitle", OnClose,
            new GardeningStatsSubscriber(OnExpToggle, expDetail),
            Kit.Button("Reset", OnReset, Tone.Wood).Named("reset")).Named("gardeningStats").Hidden();
        this.Fill().Add(portraitPanel, levelUpEffect, new Canvas(Layer.Sheet).With(managePanel));
    }
}
