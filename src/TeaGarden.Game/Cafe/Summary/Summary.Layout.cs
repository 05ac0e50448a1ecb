/*
 * Builds the summary screen and keeps the nodes that the rest of the class fills in. The sheet
 * sits inside closeButton, so the whole screen takes the tap, and the cafe controller is told of
 * it. The constructor only lays things out: Open hides the figures and the verdict, and the count
 * brings them back one by one.
 */
namespace TeaGarden.Game;

public sealed partial class Summary
{
    /// <summary>The whole screen. One tap skips the count, the next ends the day.</summary>
    public readonly SettlingTap closeButton;
    public readonly Image stamp = new();

    readonly Label exp;
    readonly Label tea;
    readonly Label goldPlus;
    readonly Label fame;
    readonly Node fameDetail;
    readonly RatingLine fameDetailBest = new("heart");
    readonly RatingLine fameDetailGood = new("happy");
    readonly RatingLine fameDetailFail = new("grumpy");
    readonly Node closedEarly;
    readonly Node tapToContinue = Kit.Text("Tap to continue", Theme.SmallText).Colored(Theme.FadedInk).Moving(Motion.Pulse(0.04f));
    readonly ParticleEmitter stampBurst = new(Effects.Stars, Effects.Sparkles);

    public Summary() : base("summary", active: false)
    {
        // The rating lines stand on the left. On the right the stamp and the early closing note
        // share one place, which works because Finish activates only one of them.
        var verdict = new Node().FillWidth().Tall(300).With(
            new Box(Theme.Sand, Theme.Radius).Sized(500, 260).At(Engine.Anchor.Left).With(
                fameDetail = new Column(10, fameDetailBest, fameDetailGood, fameDetailFail)),
            new Node().Sized(300).At(Engine.Anchor.Right).With(
                Kit.Image("cafe/summary/stamp_place"),
                closedEarly = Kit.Text("Closed early: no fame today", Theme.SmallText).Colored(Theme.FadedInk).Sized(200, 150),
                stampBurst.Hidden(),
                stamp.Named("stamp").Rotated(12)));
        var sheet = Kit.Sheet("summary", null,
            Kit.Image("cafe/summary/evening"),
            FigureRow("mossock", out exp), FigureRow("cafe", out tea), FigureRow("coin", out goldPlus), FigureRow("fame", out fame),
            verdict,
            tapToContinue);
        // The scene is looked up at the tap and not here, so the summary can be built before the
        // cafe controller is reachable.
        closeButton = new SettlingTap("continue", () => MainGardenScene.instance.cafeController.CloseSummary());
        this.Fill().Add(closeButton.With(sheet));
    }

    /// <summary>
    /// Hands the label out so that the constructor can assign it to a readonly field while the row
    /// itself goes into the sheet.
    /// </summary>
    static Node FigureRow(string icon, out Label text) => Kit.Card().FillWidth().Tall(104).With(
        Kit.Icon(icon, 80).At(Engine.Anchor.Left, 24),
        text = Kit.Label(Theme.LargeText).AlignLeft().OneLine().Fill(130, 8, 30, 8));

    void Celebrate()
    {
        stamp.StampDown();
        stampBurst.Restart();
    }
}
