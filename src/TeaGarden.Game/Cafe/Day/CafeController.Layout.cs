/*
 * Builds the cafe's whole view, and the small animations that belong to it. Field initializers
 * make the parts that stand alone; the constructor makes those that need the controller or one
 * another, then gathers them into counter, top bar and visitors under cafePanel. Other code plays
 * the results by trigger name, such as "open" on the panel or "use" on the bin, so a name must
 * change in both places. The fame and energy effects share Float for their movement.
 */
namespace TeaGarden.Game;

public sealed partial class CafeController
{
    static readonly Color toppingPageDotDark = Theme.Ink;
    static readonly Color toppingPageDotLight = Theme.Sun;

    /// <summary>The whole counter view. A story moves in on its backdrop with "zoom", and back with "idle".</summary>
    public readonly Animator cafePanel = new();

    /// <summary>Everything but the backdrop, for a story to hide.</summary>
    readonly Node[] cafeOffObjects;

    public readonly Image bg = new Image { Stretches = true }.Fill();
    public readonly Dusk bgDarkness = new();
    public readonly CafePlusGoldManager cafePlusGoldManager = new();
    public readonly Slider timer = Kit.Gauge(Theme.Leaf, 440, 46).Named("clock");
    public readonly Button closeEarlyButton;
    public readonly Node block = Kit.Blocker().Sorted(Layer.Picker, 1);
    public readonly Node exitPanel;
    public readonly Node fameUpEffect = FameEffect("up", Theme.DarkLeaf, 120, Effects.Flash, Effects.Stars, Effects.Sparkles);
    public readonly Node fameDownEffect = FameEffect("down", Theme.Berry, -120, Effects.Puff);

    public readonly Customer[] customers;

    /// <summary>The middle cup, which every player has, comes first.</summary>
    public readonly Cup[] cups;

    /// <summary>Laid over the middle cup when the only place for it is the bin: it can neither be served nor given a teabag.</summary>
    public readonly FakeCup cupForTheBin;

    public readonly CafeAssistantNMB[] cafeAssistantNMBs;
    public readonly WaterJar water;
    public readonly Topping[] toppings;
    public readonly CookieBox cookieBox;
    public readonly Button toppingUpButton;
    public readonly Button toppingDownButton;

    /// <summary>While it is hidden, nothing can be thrown away.</summary>
    public readonly Node binCollider = new HitArea(DropLayer.Bin).Sized(280, 320).At(10, 0);

    public readonly Animator bin;

    /// <summary>
    /// UseBin restarts it for every throw.
    /// </summary>
    readonly Node binDust = new ParticleEmitter(Effects.Puff, Effects.Splash).At(0, 70).Hidden();
    readonly Box[] toppingPageDots = [Kit.Disc(Theme.Ink, 22), Kit.Disc(Theme.Ink, 22)];
    readonly Node toppingPager;
    /// <summary>
    /// Stands where the jars would be, and is shown by RefreshToppingPage when the stage has no
    /// toppings.
    /// </summary>
    readonly Node teaTins = Kit.Image("cafe/counter/tins").At(281, -556).Hidden();
    readonly Node energyConsueEffect = EnergyEffect();

    /// <summary>
    /// The order matters: cupForTheBin is built on cups[0], and the counter can take in the cups,
    /// jars and assistants only once they exist.
    /// </summary>
    public CafeController() : base("cafeDay")
    {
        // The three places share one income display, so a payment at any of them goes to the same
        // till.
        customers = [.. new[] { -352, 0, 352 }.Select(x => new Customer(cafePlusGoldManager).At(x, 30))];
        // FindAvailableCup searches in this order, so the middle cup is filled before the side
        // ones.
        cups = [new(this, "middle", new(0, -180)), new(this, "left", new(-250, -180)), new(this, "right", new(250, -180))];
        cafeAssistantNMBs = [new(this, "left", new(-452, -90)), new(this, "right", new(452, -90))];
        cupForTheBin = new FakeCup(cups[0], Kit.Icon("trash", 76)) { useBin = true }.Named("cupForTheBin").Hidden();
        // The pages share two spots, at x 142 and 308: jar 2 lies exactly where jar 0 does. They
        // start hidden, and RefreshToppingPage shows one page at a time.
        toppings = [.. Topping.Ids.Select((id, index) => new Topping(this, id).At(142 + index % JarsPerPage * 166, -545).Hidden())];
        toppingPager = new Column(6,
            toppingUpButton = Kit.RoundButton("up", ClickToppingUp),
            new Row(10, toppingPageDots),
            toppingDownButton = Kit.RoundButton("down", ClickToppingDown)).At(458, -522);

        // The cup for the bin follows the cups in the list, since it has to lie over the middle
        // one.
        var counter = new Node("counter").Fill().With([
            Kit.Image("cafe/counter/counter").At(Engine.Anchor.Bottom).Blocking(),
            .. cups.Select(cup => cup.cupBought), .. cafeAssistantNMBs, .. cups, cupForTheBin,
            teaTins, toppingPager, .. toppings,
            cookieBox = new CookieBox(this).At(165, -815),
            bin = Bin().At(398, -812),
            water = new WaterJar(this).At(-300, -752),
        ]);
        var topBar = new Node("topBar").Fill().With(
            cafePlusGoldManager.At(Engine.Anchor.TopLeft, 40, -46),
            timer.At(84, 878).With(
                Kit.Image("cafe/counter/sun").At(-244, 0).Moving(Motion.Rock(8)),
                Kit.Image("cafe/counter/moon").At(244, 0)),
            closeEarlyButton = Kit.IconButton("logout", () => ClickEndCafe(true), size: 108)
                .Named("closeEarly").At(Engine.Anchor.TopRight, -28, -26));
        // One node around the customers, so that a story can hide the whole row without touching
        // whether each place is taken.
        var visitors = new Node().Fill().With(customers);
        // Leaves out bg and bgDarkness, which a story keeps as its backdrop.
        cafeOffObjects = [visitors, counter, topBar];

        // The jars' minigames hang from the panel and not from the jars, so hiding a jar does not
        // close its game; StopWork hides them itself. The zoom scales bg alone, and the counter
        // keeps its size.
        cafePanel.Named("cafePanel").Fill().Blocking().Hidden().Set(it => it.IsOpaque = true)
            .With([bg, bgDarkness, .. cafeOffObjects, .. toppings.Select(jar => jar.minigame)])
            .On("open", () => SetUpShop(counter, topBar))
            .On("zoom", () => bg.ScaleTo(1.2f, 0.4f))
            .On("idle", () => bg.ScaleTo(1, 0.4f));
        exitPanel = ExitSheet().Named("exitPanel").Sorted(Layer.Sheet).Hidden();
        // The effects and the exit sheet stand beside cafePanel, so they can show while the panel
        // is hidden.
        this.Fill().Sorted(Layer.Counter).Add(cafePanel, energyConsueEffect, fameUpEffect, fameDownEffect, exitPanel, block);
    }

    /// <summary>
    /// The counter rises from 700 below while the top bar drops from 200 above. Both are locals of
    /// the constructor, so they are passed in.
    /// </summary>
    static void SetUpShop(Node counter, Node topBar)
    {
        counter.SlideIn(new(0, -700), 0.45f);
        topBar.SlideIn(new(0, 200), 0.6f, Ease.OutBack);
    }

    /// <summary>
    /// The burst and the sign stay in place when done; the sign ends invisible, and Float makes it
    /// opaque again on the next "spend".
    /// </summary>
    static Animator EnergyEffect()
    {
        var spent = new Row(8, Kit.Icon("energy", 150), Kit.Label(96, "-1").Outlined());
        return new Animator("spend").Hidden().With(new ParticleEmitter(Effects.Flash, Effects.Sparkles) { HidesWhenDone = false }, spent)
            .At(0, 330).On("spend", () => Float(spent, 140));
    }

    /// <summary>
    /// The sign of `rise` gives the direction: 120 floats the badge up for a gain, -120 sinks it
    /// for a loss. The whole effect hides itself once the badge has faded.
    /// </summary>
    static Animator FameEffect(string arrow, Color color, float rise, params ParticleSettings[] burst)
    {
        var badge = new Row(0, Kit.Icon("fame", 170), Kit.Icon(arrow, 110).Tinted(Color.Lerp(color, Color.White, 0.3f)));
        var effect = new Animator("play").Hidden().At(0, 200).With(new ParticleEmitter(burst) { HidesWhenDone = false }, badge);
        return effect.On("play", () => Float(badge, rise).Then(effect.Hide));
    }

    /// <summary>
    /// The fade waits 1 second and lasts 0.4, so it ends together with the 1.4 seconds of drift. It
    /// is the tween returned, so that a caller can chain what comes after the end.
    /// </summary>
    static Tween Float(Node node, float rise)
    {
        node.PopIn(0.3f, 0.3f);
        node.Animate(nameof(Nudge), 1.4f, t => node.Nudge = new(0, rise * t));
        // Opacity goes back to 1 first, because an earlier run left the node at 0.
        return node.Faded(1).FadeTo(0, 0.4f).Delayed(1);
    }

    Animator Bin()
    {
        // The pivot near the lid's right edge is its hinge; with a central one the lid would spin
        // in place.
        var lid = Kit.Image("cafe/counter/bin_lid").At(0, 78).Pivoted(new(0.95f, 0.2f));
        var can = new Animator().Named("bin").Sized(200, 220).With(binCollider, Kit.Image("cafe/counter/bin").At(0, -22), lid, binDust);
        return can
            .On("open", () => lid.RotateTo(-62, 0.18f, Ease.OutBack))
            .On("close", () => lid.RotateTo(0, 0.15f))
            .On("use", () =>
            {
                // Closes the lid from whatever angle it has, which is why UseBin needs no "close"
                // trigger.
                lid.RotateTo(0, 0.4f, Ease.OutBounce);
                can.Punch(1.12f);
            });
    }

    /// <summary>
    /// The sheet's own action and "Stay open" both call ClickEndCafe(false); "Close up" alone goes
    /// on to EndCafe.
    /// </summary>
    Sheet ExitSheet() => Kit.Sheet("Close early?", () => ClickEndCafe(false),
        Kit.Icon("shop", 170).Moving(Motion.Rock()),
        Kit.Text("You keep today's gold, but only a full day earns fame.").WrapAt(720),
        new Row(Theme.Gap, Kit.Button("Stay open", () => ClickEndCafe(false)), Kit.Button("Close up", EndCafe, Tone.Berry)));
}
