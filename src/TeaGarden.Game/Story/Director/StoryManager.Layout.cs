/*
 * Builds the director's overlays and plays their effects. The constructor creates the blocker,
 * rain, darkness, first meeting and seed display, and the last four start hidden. Story commands
 * then show them through FadeIn, StartRain and ShowSeed, while FirstMeet calls ShowVisitor.
 */
namespace TeaGarden.Game;

public sealed partial class StoryManager
{
    /// <summary>Keeps the player's hands off the game while a lesson waits. Dialogues and rewards lie above it.</summary>
    public readonly Node block = Kit.Blocker().Sorted(Layer.Story, -1);

    readonly Node dark = new Box(Color.Hex("#1E1A33D8")).Named("dark").Fill().Hidden();
    readonly Node cutsceneRain = new Box(Color.Hex("#3C4A6B80")).Named("rain").Fill().Hidden().With(new ParticleEmitter(Effects.Rain));
    readonly Node cutsceneNmbFirstMeet;
    readonly Figure visitor = new Figure("creature") { UseRealTime = true }.Scaled(1.7f).At(0, -130);
    readonly Animator seed = new Animator("in").Named("seed").Sorted(Layer.Story, 1).At(0, 330).Hidden();
    readonly Image seedIcon = new Image().Sized(230).Moving(Motion.Rock(6));
    readonly Button uncompletedMainQuestButton;

    /// <summary>
    /// Passed by ref to RestartRoutine, so that a new seed replaces the show in progress, whose
    /// late Hide would otherwise take the new one away.
    /// </summary>
    Routine? seedShow;

    public StoryManager() : base("director")
    {
        cutsceneNmbFirstMeet = Kit.Image("story/doorstep").Named("firstMeet").Fill().Hidden().With(
            Kit.Image("eff/glow").Sized(800).At(0, 40).Tinted(Theme.Sun).Faded(0.5f).Moving(Motion.Pulse(0.05f, 3)),
            visitor,
            new ParticleEmitter(Effects.Twinkles with { Area = new(560, 800), Rate = 5 }).At(0, 240));
        // "in" restores full opacity first, because an earlier "fadeOut" left the node at 0.
        seed.With(Kit.Rays(760), Kit.Pill(Theme.Cream).Sized(330), seedIcon, new ParticleEmitter(Effects.Twinkles))
            .On("in", () => seed.Faded(1).PopIn(0.2f, 0.35f))
            .On("fadeOut", () => seed.FadeTo(0, 0.4f));
        // Not added to this node below: OnCreate puts it in the HUD.
        uncompletedMainQuestButton = Kit.IconButton("chest", ClickUncompletedMainQuestButton, "hudGoalReached", tone: Tone.Sun)
            .Named("goalReached").At(Engine.Anchor.TopRight, -32, -380).Moving(Motion.Pulse(0.04f)).Hidden();
        this.Fill().Add(block, cutsceneRain, dark, cutsceneNmbFirstMeet, seed);
    }

    static void FadeIn(Node overlay)
    {
        overlay.Show();
        overlay.FadeIn(0.6f);
    }

    void StartRain()
    {
        FadeIn(cutsceneRain);
        Sounds.PlaySE("thunder");
        Sounds.PlaySE("rain");
    }

    void StopRain()
    {
        // Thunder is left to play out; just the rain sound is stopped.
        cutsceneRain.Hide();
        Sounds.StopSE("rain");
    }

    /// <summary>
    /// Keeps the rain sound from outliving its overlay.
    /// </summary>
    protected override void OnDisable()
    {
        if (cutsceneRain.Active)
            StopRain();
    }

    void ShowVisitor(NMBData record)
    {
        FadeIn(cutsceneNmbFirstMeet);
        NMBAppearanceSetter.SetAppearance(record, visitor);
        visitor.SetAnimation(0, "idle", loop: true);
        visitor.SlideIn(new Vector2(0, 160), 0.7f, Ease.OutBounce);
    }

    IEnumerable<Wait> ShowSeed(Item food)
    {
        seedIcon.Sprite = food.sprite;
        // A fade left over from an interrupted show would pull the new one back to 0.
        seed.StopTweens();
        seed.Restart();
        Sounds.PlaySE("shine");
        yield return Wait.RealSeconds(2);
        seed.SetTrigger("fadeOut");
        // Matches the 0.4 seconds of "fadeOut", so the two must change together; the whole show
        // lasts 2.4 seconds.
        yield return Wait.RealSeconds(0.4f);
        seed.Hide();
    }
}
