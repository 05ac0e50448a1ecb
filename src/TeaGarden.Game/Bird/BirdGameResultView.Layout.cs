/*
 * Builds the result card and stages its entrance. OnOpen books the flight and fills in the texts
 * first, then calls Present, which sets the pictures, keeps the card invisible while the crash is
 * in view and then reveals it with its sound. The whole view lies inside one tap area that leads
 * to OnClose, which ignores taps until closable is set.
 */
namespace TeaGarden.Game;

public sealed partial class BirdGameResultView
{
    // The crash is left in sight for a moment before the sheet covers it.
    const float CrashSeconds = 0.45f;

    readonly Label score = Kit.Label(130).Outlined().Colored(Theme.Sun).OneLine().Sized(700, 150).Named("score");
    readonly Label highestScore = Kit.Label(Theme.LargeText).Named("best");
    readonly Label exp = Kit.Label(Theme.LargeText).Named("exp");
    readonly Label teabagConsumeResult = Kit.Label(32).WrapAt(600);
    readonly Image teabagImage = new Image().Sized(96);
    readonly Figure flyer = new Figure("creature").At(0, -140).Mirrored();
    readonly Node closeHint = Kit.Text("birdTapToGoOn", Theme.LargeText).Outlined().At(0, -720).Moving(Motion.Pulse(0.04f));
    readonly Node confetti = new ParticleEmitter(Effects.Confetti).At(0, 260).Hidden();
    readonly Node newRecord;
    readonly Sheet sheet;

    public BirdGameResultView() : base("result", active: false)
    {
        // Rays and badge share one node, so a single switch shows both. It is added between the
        // disc and the flyer, which puts the rays behind the creature.
        newRecord = new Node().With(
            Kit.Rays(440),
            new Row(8, Kit.Icon("crown", 56), Kit.Text("birdNewRecord", 34).Outlined()).Padded(22, 10)
                .Backed(Kit.Pill(Theme.Berry)).At(260, 100).Rotated(-10).Moving(Motion.Pulse()));
        sheet = Kit.Sheet("birdResultTitle", null,
            new Node().Sized(820, 340).With(Kit.Disc(Theme.Mist, 330), newRecord, flyer),
            score,
            Line("crown", "birdBest", highestScore),
            Line("star", "birdIntimacy", new Row(2, Kit.Icon("plus", 36), exp)),
            new Row(Theme.Gap, teabagImage, teabagConsumeResult));
        this.Fill().Add(Kit.TapAnywhere("close", OnClose).With(sheet, confetti, closeHint));
    }

    static Node Line(string icon, string key, Node amount) => Kit.Card().Sized(700, 104).With(
        new Row(16, Kit.Icon(icon, 68), Kit.Text(key)).At(Engine.Anchor.Left, 28),
        amount.At(Engine.Anchor.Right, -40));

    /// <summary>
    /// The caller must work out isRecord before it books the flight, since by now the best score
    /// already includes this one.
    /// </summary>
    void Present(BirdGameReport report, bool isRecord)
    {
        NMBAppearanceSetter.SetAppearance(report.nmbData, flyer);
        flyer.SetAnimation(0, isRecord ? "happy" : "idle", loop: true);
        teabagImage.Sprite = report.teabag.sprite;
        newRecord.Active = isRecord;
        sheet.Alpha = closeHint.Alpha = 0;
        // May still be showing from an earlier record, and would otherwise run before the card
        // appears.
        confetti.Hide();
        After(Wait.Seconds(CrashSeconds), () =>
        {
            sheet.Alpha = 1;
            sheet.Restart();
            score.Punch(1.3f, 0.5f);
            confetti.Active = isRecord;
            SoundManager.instance.PlaySE(isRecord ? "congrats1" : "receive");
        });
    }
}
