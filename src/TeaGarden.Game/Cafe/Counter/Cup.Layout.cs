/*
 * Builds the cup's pictures and brings them into line with its state. The constructor stacks
 * everything that belongs to the cup itself under look, so that autoCompletion can hide it as one,
 * and keeps the gauge, badges and bursts outside it. The Show methods read fields such as
 * haveWater, temperature and toppingsId, so callers must set those first. Some pictures are state
 * as well: water.Active, water.Alpha and teaGage.Active decide whether the cup can be filled,
 * brewed or carried.
 */
namespace TeaGarden.Game;

public sealed partial class Cup
{
    /// <summary>
    /// Times both the rising water and the wait before haveWater is set, so the two end together.
    /// </summary>
    const float FillSeconds = 1.3f;
    const float SurfaceY = 60;

    /// <summary>The saucer, which stays on the counter when the cup is lifted.</summary>
    public readonly Node cupBought;

    /// <summary>Shown once water has been poured. Its opacity is the share of the brew still to go.</summary>
    public readonly Node water = Kit.Image("cafe/counter/cup_water").At(0, SurfaceY).Hidden();

    public readonly CupAutoCompletion autoCompletion;

    readonly Node look;
    readonly Image tea = new Image().At(0, SurfaceY);
    readonly Image teabagBody = new Image { FillFrom = Edge.Top, FillAmount = 0.68f }.Sized(130).At(-34, 78).Moving(Motion.Rock(4));
    readonly Image teabagTail = new Image().At(78, 12).Scaled(0.85f);
    readonly Image temperatureMark = new Image().Sized(68).At(0, -22);
    /// <summary>
    /// One entry for each topping id: Garnish lies on the tea, and Mark stands in the row below the
    /// cup.
    /// </summary>
    readonly (string Id, Image Garnish, Image Mark)[] toppingPictures = [.. Topping.Ids.Select(id =>
        (id, Kit.Image($"cafe/topping/{id}_on_tea").At(0, SurfaceY + 26).Hidden(), Topping.Picture(id).Sized(64, 82).Hidden()))];

    readonly Node hotEffect =
        new ParticleEmitter(Effects.Steam with { Rate = 4, Area = new(110, 0), Size = (84, 110) }).At(0, 110).Hidden();
    readonly Node coldEffect =
        new Node().Hidden().With(Kit.Image("cafe/counter/ice").At(34, 72), new ParticleEmitter(Effects.Frost).At(0, 120));
    readonly Slider teaGage = Kit.Gauge(Theme.Sun, 200, 34).At(0, -122).Hidden();
    readonly Node teabagHint = Prompt(Color.White, Kit.Icon("teabag", 76)).Moving(PromptBob);
    readonly Node boost = Prompt(Theme.Sun, Kit.Image("cafe/counter/boost")).Named("boost").Moving(Motion.Pulse(0.1f, 0.55f));
    readonly Node boostParticle = new ParticleEmitter(Effects.Stars with { Count = 6 }, Effects.Splash).At(0, 70).Hidden();
    readonly Node particle = new ParticleEmitter(Effects.Flash, Effects.Sparkles).At(0, 40).Hidden();
    readonly Animator clickAnimation = new();

    /// <summary>
    /// The saucer is placed from the cup's position but is not added to the cup, so whoever creates
    /// the cup must put cupBought in the scene too.
    /// </summary>
    public Cup(CafeController cafe, string side, Vector2 place) : base(cafe, side + "Cup")
    {
        (this.side, defaultPos, Position) = (side, place, place);
        cupBought = Kit.Image("cafe/counter/saucer").At(place.X, place.Y - 72);
        look = new Node().Scaled(0.92f).With([
            Kit.Image("cafe/counter/cup"), tea, water, teabagBody, coldEffect, .. toppingPictures.Select(it => it.Garnish),
            teabagTail, temperatureMark, new Row(-2, [.. toppingPictures.Select(it => it.Mark)]).At(0, -106), hotEffect,
        ]);
        // Boost fires this trigger; the bag's offset runs through 0, 46, -8 and back to 0.
        clickAnimation.On("click", () => teabagBody.Keyframes("dunk", 0.35f, y => teabagBody.Nudge = new(0, y), 0, 46, -8, 0));
        this.Sized(240, 250).Add(
            new HitArea(DropLayer.Cup).Sized(250, 400).At(0, 30), clickAnimation.With(look),
            autoCompletion = new CupAutoCompletion(look), teaGage, teabagHint, boost, boostParticle, particle);
        Clicked.AddListener(ClickCup);
    }

    /// <summary>
    /// Needs haveWater and temperature to be up to date: without water, or with normal water,
    /// neither effect shows, even when shown is true.
    /// </summary>
    public void ShowTemperatureEffect(bool shown)
    {
        hotEffect.Active = shown && haveWater && temperature == WaterJar.Temperature.hot;
        coldEffect.Active = shown && haveWater && temperature == WaterJar.Temperature.cold;
    }

    /// <summary>A badge over the cup's rim that says what the cup wants next.</summary>
    public static Node Prompt(Color color, Node icon) => Kit.Pill(color).Sized(108).At(52, 140).Blocking().Hidden().With(icon);

    /// <summary>How the badge that asks for a teabag bobs.</summary>
    public static Motion PromptBob => Motion.Bob(7, 1.1f);

    void ShowWaterRising()
    {
        // Makes water.Active true at once, which is what turns away a second pour while haveWater
        // is still false.
        water.Show();
        // The surface grows from 0.3 of its size to full while it climbs the last 14 units:
        // halfway, the scale is 0.65 and the offset -7.
        water.Animate("rise", FillSeconds, t => (water.Scale, water.Nudge) = (new(0.3f + 0.7f * t), new(0, 14 * (t - 1)))).InGameTime();
    }

    void ShowTemperature()
    {
        temperatureMark.Sprite = temperature.Icon;
        temperatureMark.PopIn(0.3f);
        ShowTemperatureEffect(true);
    }

    void ShowTeabag(Teabag chosen)
    {
        (tea.Sprite, teabagBody.Sprite, teabagTail.Sprite) = (chosen.teaInCup, chosen.sprite, chosen.tailSprite);
        teabagHint.Hide();
        teabagBody.SlideIn(new(0, 130), 0.35f, Ease.OutBounce);
    }

    void ShowToppings()
    {
        // Takes only the pictures whose mark disagrees with toppingsId, so adding milk to a cup
        // with honey does not animate the honey again.
        foreach (var (id, garnish, mark) in toppingPictures.Where(it => it.Mark.Active != toppingsId.Contains(it.Id)))
        {
            garnish.Active = mark.Active = toppingsId.Contains(id);
            garnish.FadeIn(0.7f);
            mark.PopIn(0.2f, 0.3f);
        }
    }

    /// <summary>
    /// Empty clears haveWater and toppingsId before this call, since ShowToppings would otherwise
    /// keep the old marks. The opacity must return to 1 because the next Brew counts down from it
    /// and would end at once at 0.
    /// </summary>
    void ShowEmpty()
    {
        (water.Active, water.Alpha, teaGage.Active, teaGage.Value, teabagHint.Active) = (false, 1, false, 0, false);
        tea.Sprite = teabagBody.Sprite = teabagTail.Sprite = temperatureMark.Sprite = null;
        ShowToppings();
        ShowTemperatureEffect(false);
    }
}
