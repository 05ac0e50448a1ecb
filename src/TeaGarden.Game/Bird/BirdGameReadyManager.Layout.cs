/*
 * Builds the clearing in layers, from the forest at the back to the controls in front, and gives
 * the animator a method for each of its four states. The buttons call the methods that open the
 * pickers or start the flight, and the triggers set there come back here as movement and sound.
 * These methods only animate: ShowControls and Refresh decide which controls are active and what
 * they say.
 */
namespace TeaGarden.Game;

public sealed partial class BirdGameReadyManager
{
    /// <summary>
    /// The common base line of the creature, its dust, the empty-mat sign and the mat button, which
    /// are placed as offsets from it. Changing it moves them together.
    /// </summary>
    const float MatHeight = -215;

    readonly Button exitButton;
    readonly Button mat;
    readonly Button selectTeabag;
    readonly Button startButton;
    readonly Node highestScorePanel;
    readonly Label highestScore;
    readonly Node noNimbit;
    readonly Node noTeabag;
    readonly Node messagePanel;
    readonly Image selectTeabagSlotImage;
    readonly Label selectTeabagSlotCount;
    readonly Label selectNmbFirstMessage = Kit.Text("birdPickFlyer", 40).WrapAt(760);
    /// <summary>
    /// Made without text, because the number in it is the stake, which Refresh fills in. Of the
    /// three messages in the balloon, Refresh leaves exactly one active.
    /// </summary>
    readonly Label selectTeabagFirstMessage = Kit.Label(40).WrapAt(760);
    readonly Label readyToStartMessage = Kit.Text("birdReadyToStart", 40).WrapAt(760);
    readonly Figure nimbitFigure = new Figure("creature").At(0, MatHeight).Scaled(1.45f).Mirrored();
    readonly Node perch = Kit.Image("bird/perch").At(0, -440);
    readonly Node title = Kit.Ribbon("birdTitle", 520).Scaled(1.15f).At(0, 660);
    readonly Node dust = new ParticleEmitter(Effects.Puff, Effects.Leaves).At(0, MatHeight + 30).Hidden();
    readonly Animator animator = new("enter");

    public BirdGameReadyManager(Action onExit) : base("ready", active: false)
    {
        // The order of children matters in two places. The perch goes into the forest as its
        // course, so it stands in front of the trees but behind the thicket, and the teabag
        // picture comes between the back and the front of the basket, so it seems to lie inside.
        this.Fill().Add(
            new BirdForest(perch),
            title.With(BirdGameHummingBird.Picture().At(300, 90).Scaled(0.8f)),
            nimbitFigure,
            dust,
            noNimbit = new Node().At(0, MatHeight + 115).With(Kit.Icon("mossock", 300).Faded(0.55f), Plus().At(120, 90)),
            mat = new Button("mat", OnNimbitInventoryOpen).Sized(460, 460).At(0, MatHeight + 150),
            selectTeabag = new Button("stake", OnTeabagInventoryOpen).Sized(230, 320).At(385, -560).With(
                Kit.Image("bird/basket_back"),
                selectTeabagSlotImage = new Image().Sized(190).At(0, 20).Moving(Motion.Rock()),
                noTeabag = Plus().At(0, 36),
                Kit.Image("bird/basket"),
                new Row(4, Kit.Icon("teabag", 52), selectTeabagSlotCount = Kit.Label(40)).Padded(22, 6)
                    .Backed(Kit.Pill(Theme.Cream)).At(0, -100)),
            highestScorePanel = new Row(16,
                    Kit.Icon("crown", 72), Kit.Text("birdBest").Colored(Theme.FadedInk), highestScore = Kit.Label(52).Named("best"))
                .Padded(40, 12).Backed(Kit.Pill(Theme.Cream)).At(0, 510),
            messagePanel = Kit.Balloon(selectNmbFirstMessage, selectTeabagFirstMessage, readyToStartMessage)
                .At(0, 310).Moving(Motion.Bob(8)),
            startButton = Kit.Button("start", OnStart, Tone.Sun, Kit.Caption(Kit.Text("birdStart")).FontSize(Theme.TitleText))
                .Sized(460, 140).At(Engine.Anchor.Bottom, 0, 70),
            exitButton = Kit.BackButton(onExit),
            animator.On("enter", Enter).On("waiting", PopControlsIn).On("land", Land).On("readyToStart", TakeOff));
    }

    static Node Plus() => Kit.Pill(Theme.Sun).Sized(96).With(Kit.Icon("plus", 64)).Moving(Motion.Pulse());

    void Enter()
    {
        perch.SlideIn(new Vector2(0, -700), 0.8f, Ease.OutBack);
        title.FadeIn();
        title.SlideIn(new Vector2(0, 400), 0.7f, Ease.OutBack);
    }

    void PopControlsIn()
    {
        // The list can name both noNimbit and selectTeabag because ShowControls has already left
        // just one of them active, depending on whether a creature is chosen.
        foreach (var control in new[] { exitButton, highestScorePanel, messagePanel, startButton, noNimbit, selectTeabag })
            control.PopIn(0.5f);
    }

    void Land()
    {
        // Plays for a fresh choice and also when a creature kept from the last round is put back
        // on the mat.
        nimbitFigure.SlideIn(new Vector2(0, 160), 0.2f, Ease.In);
        nimbitFigure.Perform("happy");
        dust.Restart();
        SoundManager.instance.PlaySE("nmb_happy");
    }

    // The stump and the title leave with the creature, so that only the forest is left when the flight's view takes over.
    void TakeOff()
    {
        nimbitFigure.Perform("fly_jump", then: "fly");
        // The squared term bends the path: halfway through, the creature is 225 to the right and
        // 400 up, and at the end 900 and 800. The 0.9 seconds must stay within TakeOffSeconds,
        // after which the view is hidden.
        nimbitFigure.Animate(nameof(Nudge), 0.9f, t => nimbitFigure.Nudge = new Vector2(900 * t * t, 800 * t), Ease.Linear);
        perch.Animate(nameof(Nudge), 0.9f, t => perch.Nudge = new Vector2(0, -760 * t), Ease.In);
        title.FadeTo(0, 0.5f);
        dust.Restart();
        SoundManager.instance.PlaySE("nmb_jump");
    }
}
