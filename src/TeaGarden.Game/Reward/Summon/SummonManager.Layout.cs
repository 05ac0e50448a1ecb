/*
 * Builds the summon panel's node tree once, in the constructor, and keeps the nodes that the rest
 * of the class switches on and off. The panel starts inactive and holds two faces that take turns:
 * the offer, with its button, price and purse, and the result, with its card and finish button.
 * ShowIdle brings back the first, and OpenInfo shows the second at the end of a reveal. A node
 * placed under summonButtonObject or NMBInfoPopup appears and vanishes with that face.
 */
namespace TeaGarden.Game;

public sealed partial class SummonManager
{
    public readonly Node summonPanel;
    public readonly Button closeBtn;
    public readonly Button skipBtn;
    public readonly Button summonBtn;

    /// <summary>The line over the button, which asks whom the candy will call.</summary>
    public readonly Label invitation = Kit.Text("summonInvitation", 40).Outlined().Sized(900, 110);
    public readonly Button finishSummonButton;
    public readonly Node redDot = Kit.RedDot();

    /// <summary>
    /// Runs on real time, as do the waits in Summoning, so the guest's motion and the beats of the
    /// reveal share one clock. Its Active state also tells SkipEff whether the guest has already
    /// come out.
    /// </summary>
    readonly Figure NMBAnimation = new Figure("creature", "guest", active: false) { UseRealTime = true }.Scaled(2.1f);
    readonly Node diaIcon = Kit.Icon("candy", 76);
    /// <summary>
    /// Shares the button's row with diaIcon; SetCost leaves just one of the two active, according
    /// to the tickets held.
    /// </summary>
    readonly Node ticketIcon = Kit.Image("item/etc/nmbTicket").Sized(88);
    readonly Label summonCost = Kit.Label(48).Outlined();
    readonly Label NMBName = Kit.Label(60).OneLine().Sized(700, 76);
    readonly Label rankTitle = Kit.Label(40).OneLine().Fill(24, 4, 24, 4);
    readonly Image tagA = new Image().Sized(200, 72);
    readonly Image tagB = new Image().Sized(200, 72);
    readonly Node welcome = Kit.Text("summonWelcome", 34).Colored(Theme.FadedInk).Sized(700, 80);
    readonly Node reunion = Kit.Text("summonReunion", 34).Colored(Theme.FadedInk).Sized(700, 80);
    readonly Slider expFill = Kit.Gauge(Theme.Leaf, 520, 60);
    readonly Label expText = Kit.Label(32);
    readonly Label expPlusText = Kit.Label(44).Colored(Theme.DarkLeaf).OneLine().Sized(140, 60);
    readonly Node expParticle = new ParticleEmitter(Effects.Sparkles).Hidden();
    readonly SummonCircle bgAnimation;
    readonly Node summonButtonObject;
    readonly Node NMBInfoPopup;
    readonly Node card;
    readonly Box rankPlate;
    readonly Node newImage;
    readonly Node expGage;
    readonly Label diaCount;

    public SummonManager()
    {
        summonBtn = Kit.Button("draw", Summon, Tone.Sun,
                new Row(14, Kit.Text("hudSummon", 54).Outlined(), Kit.Space(8), diaIcon, ticketIcon, summonCost))
            .Sized(620, 150).Moving(Motion.Pulse(0.015f));
        summonButtonObject = new Node().Fill().With(
            invitation.At(0, -615),
            summonBtn.At(0, -760),
            new Row(8, Kit.Text("summonPurse", 32).Outlined(), Kit.Icon("candy", 48), diaCount = Kit.Label(32).Outlined()).At(0, -880),
            Kit.IconButton("question", () => AlarmManager.instance.probabilityTable.ShowNimbitGachaTable(), "Odds", 112)
                .At(Engine.Anchor.TopRight, -32, -32).Named("showOdds"));

        // The welcome, the reunion line and the gauge all sit at (0, -96), so just one may be
        // active at a time. OpenInfo picks between the first two, and ExpUpEffect hides the
        // reunion before it shows the gauge.
        card = Kit.Frame().Sized(860, 390).At(0, -530).With(
            rankPlate = Kit.Pill(Theme.Leaf).Sized(380, 84).At(Engine.Anchor.Top, 0, 38).With(rankTitle),
            NMBName.At(0, 92),
            new Row(12, tagA, tagB).At(0, 6),
            welcome.At(0, -96),
            reunion.At(0, -96),
            expGage = new Row(12, Kit.Icon("upgrade", 64), expFill.With(expText, expParticle), expPlusText).At(0, -96).Named("gauge"),
            newImage = Kit.Pill(Theme.Berry).Sized(200, 84).At(Engine.Anchor.TopLeft, -30, 26).Rotated(12).Moving(Motion.Pulse())
                .Named("new").With(Kit.Caption(Kit.Text("summonNew"))));
        finishSummonButton = Kit.Button("OK", DisableGachaPopup).Wide(440).At(0, -825).Named("finish");

        this.Fill().Add(summonPanel = new Node("glade", active: false).Fill().With(
            bgAnimation = new SummonCircle(NMBAnimation),
            summonButtonObject,
            NMBInfoPopup = new Node("result").Fill().With(card, finishSummonButton),
            skipBtn = Kit.Button("Skip", SkipEff, Tone.Wood).Sized(260, 104).At(Engine.Anchor.BottomRight, -40, 50).Named("skip"),
            closeBtn = Kit.BackButton(ClosePanel)));
    }
}
