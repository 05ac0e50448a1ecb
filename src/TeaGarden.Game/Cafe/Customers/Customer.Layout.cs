/*
 * Builds one place at the counter as a tree of nodes, and switches its parts on and off as a visit
 * goes along. The constructor hangs nearly everything under `all`; the Show methods, HideAll and
 * Say then set what can be seen. Reset clears the place through HideAll, Arrive brings the visitor
 * in with ShowEntrance, Ask fills the balloon with ShowOrder, and Leave plays ShowExit. The gauge
 * redraws itself, because setting timerCount calls ShowTimer. The methods read the order from
 * wantedTemperature and wantedToppingsId, so these must be set before ShowOrder runs.
 */
namespace TeaGarden.Game;

// The node's centre lies on the counter's far edge.
public sealed partial class Customer
{
    /// <summary>
    /// Shared by the balloon and the gauge, so that the gauge keeps its place over the balloon's
    /// lower edge when this changes.
    /// </summary>
    const float BalloonBottom = 392;
    /// <summary>
    /// Must stay below the shortest time given to Leave, now 1 second, because ShowExit delays its
    /// tweens by the difference.
    /// </summary>
    const float ExitSeconds = 0.18f;

    // The gauge's moods, each from the value above which it holds.
    static readonly (float Above, string Face, Color Color)[] timerFaceSprites =
        [(0.8f, "cafe/counter/face_cross", Theme.Berry), (0.5f, "cafe/counter/face_bored", Theme.Sun), (-1, "UI/icon_happy", Theme.Leaf)];

    static readonly Motion Fidget = Motion.Rock(2, 0.35f);

    /// <summary>The whole visitor; hidden while the place is free.</summary>
    public readonly Node all;

    /// <summary>
    /// Shows either the order or talkText: ShowOrder and Say each turn one on and the other off.
    /// </summary>
    public readonly Node talkBalloon;

    /// <summary>The order, inside the balloon.</summary>
    public readonly Node order;

    public readonly Button touchArea;
    public readonly Label talkText = Kit.Label(34).Wide(290).Hidden();

    /// <summary>The mark of an order that an assistant is making.</summary>
    public readonly Node nmbMaking = Kit.Pill(Theme.Cream).Sized(92).At(120, 340).Moving(Motion.Rock(8, 1)).With(Kit.Icon("mossock", 70));

    readonly CafePlusGoldManager cafePlusGoldManager;
    readonly Figure figure = new Figure("character").At(0, -235);

    readonly Label teaText = Kit.Label(34).OneLine().Sized(296, 44);
    readonly Image teaColor = new Image().At(0, 60);
    readonly Image teaBag = new Image().Sized(132).At(-84, 6).Rotated(8);
    readonly Box temperatureGround = new Box(Theme.Sand, 24).Sized(112, 132).At(92, 0);
    readonly Image temperatureSymbol = new Image().Sized(84).At(0, 20);
    readonly Label temperatureText = Kit.Label(Theme.SmallText).OneLine().Sized(106, 38).At(0, -44);
    /// <summary>
    /// Each icon is named by its topping's id, and ShowOrder finds the wanted ones by that name.
    /// </summary>
    readonly Node[] toppings = [.. Topping.Ids.Select(id => Topping.Picture(id).Named(id).Sized(68, 86))];
    readonly Node toppingRow;

    readonly Slider timer = Kit.Gauge(Theme.Leaf, 250, 32).At(20, BalloonBottom + 38).Named("patience");
    readonly Image timerFace = new Image().Sized(56).At(-138, 0);
    /// <summary>
    /// An empty strip at the end of the balloon's content. The gauge is not a child of the balloon,
    /// so this keeps the order from running under it.
    /// </summary>
    readonly Node timerRoom = Kit.Space(42);
    readonly Node batIcon = Kit.Image("cafe/counter/bat").At(118, 300).Pivoted(new(0.8f, 0.1f)).Moving(Motion.Rock(10, 0.5f));

    readonly Label goldText = Kit.Label(Theme.BodyText).Outlined().At(0, -46);
    /// <summary>
    /// Marks where flying gold starts after a payment and where it lands in a theft. The amount in
    /// goldText is its child and shows with it.
    /// </summary>
    readonly Image itemImage = Kit.Icon("coin", 96).At(116, 84);
    readonly Label goldTextGood = Kit.Label(84).Outlined();
    readonly Label goldTextGreat = Kit.Label(84).Outlined().Colored(Theme.Sun);
    readonly Label greatExtraGoldRate = Kit.Label(Theme.SmallText);
    readonly Node goodEffect;
    readonly Node greatEffect;
    readonly Node badEffect = Verdict(Kit.Image("cafe/counter/grumble"), Effects.Puff with { Count = 5, Colors = [Color.Hex("#B9AFA6")] });
    readonly Node thiefEffect = Verdict(new Node(), Effects.Stars, Effects.Coins);
    readonly ParticlePlayer coinParticles = new ParticlePlayer(Effects.Coins with { Count = 2 }).At(0, 240);
    readonly ParticlePlayer happyParticles = new ParticlePlayer(Effects.Hearts with { Count = 2 }).At(0, 240);
    readonly ParticlePlayer thiefParticles = new ParticlePlayer(Effects.Stars with { Count = 4 }).At(0, 240);

    public Customer(CafePlusGoldManager income) : base("customer")
    {
        cafePlusGoldManager = income;
        order = new Column(4,
            teaText,
            new Node().Sized(296, 136).With(
                teaBag,
                new Node().Scaled(0.44f).At(-32, -26).With(Kit.Image("cafe/counter/cup"), teaColor),
                temperatureGround.With(temperatureSymbol, temperatureText)),
            toppingRow = new Row(6, toppings)).Named("order");
        // Anchored and pivoted at the bottom, so a taller order makes the balloon grow upwards and
        // the gauge still fits its lower edge.
        talkBalloon = Kit.Balloon(order, talkText, timerRoom).Padded(18, 16).At(Engine.Anchor.Bottom).Pivoted(Engine.Anchor.Bottom);
        // Made here and not beside badEffect, because a field initializer cannot read another
        // instance field such as goldTextGood.
        goodEffect = Verdict(goldTextGood, Effects.Hearts);
        greatEffect = Verdict(
            new Row(8, goldTextGreat, Kit.Icon("star", 104).With(greatExtraGoldRate.At(0, -4))),
            Effects.Hearts, Effects.Stars with { Count = 6, Spread = 150 });
        all = new Node("visitor").Hidden().With(
            new HitArea(DropLayer.Customer).Sized(352, 860).At(0, 370),
            figure, goodEffect, greatEffect, badEffect, thiefEffect,
            touchArea = new Button("touch", OnTouch) { Reacts = false }.Sized(340, 760).At(0, 380),
            new Node().At(0, BalloonBottom).With(talkBalloon),
            timer.With(timerFace), nmbMaking, batIcon, itemImage.With(goldText));
        // The three particle players stand beside `all`, not in it, so hiding the visitor does not
        // hide them.
        Add(all, coinParticles, happyParticles, thiefParticles);
    }

    /// <summary>
    /// The income display doubles as the till: payments fly to it, and a thief's loot flies from
    /// it.
    /// </summary>
    Node goldEndPosition => cafePlusGoldManager;

    /// <summary>A burst about the head, and a sign that pops up over the balloon.</summary>
    static Animator Verdict(Node sign, params ParticleSettings[] burst) => new Animator("show").Hidden()
        .With(new ParticleEmitter(burst) { HidesWhenDone = false }.At(0, 270), sign.At(0, 610))
        .On("show", () =>
        {
            sign.PopIn(0.2f, 0.3f);
            sign.SlideIn(new(0, -60), 0.6f);
        });

    /// <summary>
    /// Brings the place back to empty. The parts are hidden one by one as well as `all`, or the
    /// last visit's verdict and coin would come back with the next visitor.
    /// </summary>
    void HideAll()
    {
        foreach (var part in new[] { all, goodEffect, greatEffect, badEffect, thiefEffect, itemImage, nmbMaking, batIcon, order, talkText })
            part.Hide();
        talkText.Text = "";
        ShowGauge(false);
    }

    void ShowEntrance()
    {
        all.Show();
        all.FadeIn(0.12f);
        // The last exit left `all` nudged 50 down and faded out. Its tween is stopped before the
        // nudge is cleared, so that it cannot write the old offset again.
        all.StopTweens(nameof(Nudge));
        all.Nudge = Vector2.Zero;
        figure.SlideIn(new(0, -380), 0.4f, Ease.OutBack);
        talkBalloon.PopIn(0, 0.3f).Delayed(0.15f);
    }

    /// <summary>
    /// Times the fade and the drop to end just as Leave clears the place: with `after` at 1, both
    /// start at 0.82 seconds and last 0.18.
    /// </summary>
    void ShowExit(float after)
    {
        all.FadeTo(0, ExitSeconds, Ease.In).Delayed(after - ExitSeconds).InGameTime();
        all.Animate(nameof(Nudge), ExitSeconds, t => all.Nudge = new(0, -50 * t), Ease.In).Delayed(after - ExitSeconds).InGameTime();
    }

    /// <summary>
    /// Also called by AfterCookie, to put the order back once the words about the cookie have been
    /// read.
    /// </summary>
    void ShowOrder(Teabag teabag)
    {
        (teaText.Text, teaColor.Sprite, teaBag.Sprite) = (teabag.nameI18n, teabag.teaInCup, teabag.sprite);
        (temperatureSymbol.Sprite, temperatureGround.Color) = (wantedTemperature.Icon, wantedTemperature.Color.WithAlpha(0.6f));
        temperatureText.Text = I18n.Format(wantedTemperature.NameKey);
        foreach (var icon in toppings)
            icon.Active = wantedToppingsId.Contains(icon.Name);
        toppingRow.Active = wantedToppingsId.Count > 0;
        (talkText.Text, talkText.Active, order.Active) = ("", false, true);
    }

    /// <summary>
    /// Turns the balloon itself on too, since a hit on a thief hides it just before Escape speaks.
    /// </summary>
    void Say(string key)
    {
        (talkText.Text, talkText.Active, order.Active, talkBalloon.Active) = (I18n.Format(key), true, false, true);
        talkBalloon.PopIn();
    }

    void ShowGauge(bool shown)
    {
        timer.Active = timerRoom.Active = shown;
        // The balloon's fidget depends on whether the gauge is shown, so it is worked out again
        // here.
        ShowTimer();
    }

    void ShowTimer()
    {
        // The moods run from the highest threshold down and the first match wins: 0.6 fails 0.8
        // but passes 0.5, so the face is bored. Exactly 0.8 is still bored, and the -1 lets an
        // empty gauge match the last mood.
        var mood = Array.Find(timerFaceSprites, mood => timerCount > mood.Above);
        (timer.Value, timer.Bar.Color) = (timerCount, thief ? Theme.Berry : mood.Color);
        // A thief's gauge keeps one colour and a coin for a face, yet the balloon still fidgets
        // above 0.8.
        timerFace.Sprite = Sprites.Load(thief ? Sprites.GOLD_ICON : mood.Face);
        talkBalloon.Motion = timer.Active && mood == timerFaceSprites[0] ? Fidget : null;
    }
}
