/*
 * Builds the jug's three looks, on the shelf, in the hand and pouring, with the taps and
 * thermometer around them, and paints the water's state onto them. ShowWater repaints the shelf
 * jug after each change of amount, while ShowCarried copies the state to the separate carried jug
 * when it is picked up. Which look is active also matters to the rules: the taps and CanCarry both
 * require shelfImage to be active. Amounts go to the gauges unscaled, since their maximum is
 * Capacity.
 */
namespace TeaGarden.Game;

public sealed partial class WaterJar
{
    const float ThermometerHeight = 300;

    public readonly WaterTap hotWater;
    public readonly WaterTap coldWater;
    public readonly Slider waterSlider = WaterGauge();

    /// <summary>The jug under the taps; hidden while it is carried or pours.</summary>
    public readonly Node shelfImage;

    readonly Node waterSurface = new Box(Color.White.WithAlpha(0.55f), 8).Sized(124, 12).At(Engine.Anchor.Top, 0, -6);
    readonly Node waterDrop = new ParticleEmitter(Effects.Splash with { Count = 0, Rate = 18, Speed = (220, 420), Size = (18, 30) });
    readonly Box waterstring = new Box(Theme.Sky, 12).Sized(26, 350).At(0, 32).Clipping().Hidden();
    readonly Node overWater = Kit.Image("cafe/counter/jug_over").Hidden().With(Kit.Image("cafe/counter/puddle").At(0, -172));
    readonly Node enough = Kit.Icon("check", 72).At(-58, 122).Moving(Motion.Pulse(0.1f, 0.5f)).Hidden();
    readonly Node goodEffect = new ParticleEmitter(Effects.Flash, Effects.Sparkles).At(0, 100).Hidden();

    readonly Node dragImage;
    /// <summary>
    /// A second gauge, which ShowWater does not touch; ShowCarried sets it at pick-up, when the
    /// taps are closed and the amount is steady.
    /// </summary>
    readonly Slider dragWater = WaterGauge();
    readonly Image dragMark = new Image().Sized(110).At(0, -30);
    readonly Node dragOverImage = Kit.Image("cafe/counter/jug_over");
    readonly Node pourWater = Kit.Image("cafe/counter/jug_tilted");
    readonly Pouring pourImage;

    readonly Node temperatureUi;
    readonly Image temperatureMark = new Image().Sized(92);
    readonly LocaleText temperatureName = Kit.Text(Temperature.normal.NameKey).Outlined().OneLine().Sized(180, 44);
    readonly Node temperatureGage = Kit.Image("cafe/counter/needle").At(178, 0);

    public WaterJar(CafeController cafe) : base(cafe, "waterJar")
    {
        Reacts = false;
        waterSlider.Bar.Add(waterSurface, waterDrop.At(Engine.Anchor.Top).Hidden());
        // Three streaks run down the stream, each a third of a cycle after the one before, so that
        // the flow looks continuous.
        waterstring.Add([.. new[] { (-5, 0f), (5, 0.33f), (0, 0.66f) }.Select(streak => new Box(Color.White.WithAlpha(0.7f), 3)
            .Sized(6, 60).At(streak.Item1, 0).Moving(Motion.Drift(new(0, -420), 0.45f, streak.Item2)))]);
        temperatureUi = new Column(0, temperatureMark, temperatureName).At(0, -44).Hidden();
        shelfImage = Jug(waterstring, waterSlider).With(overWater, temperatureUi, enough);
        dragImage = Jug(dragWater).With(dragOverImage, dragMark).Scaled(0.8f).Rotated(10).Hidden().Set(it => it.Sorting = InHand);
        pourImage = new Pouring(Jug(pourWater).Scaled(0.66f), lip: new(-90, 98), degrees: 62, width: 22);
        this.Sized(330, 330).Add(
            shelfImage,
            Kit.Image("cafe/counter/pipes").At(0, 262),
            hotWater = new WaterTap("hotTap", Temperature.hot, ActiveHotWater).At(-128, 278),
            coldWater = new WaterTap("coldTap", Temperature.cold, ActiveColdWater).At(128, 278),
            Kit.Image("cafe/counter/thermometer").At(216, 0),
            Temperature.hot.Mark(52).At(278, 108), Temperature.normal.Mark(52).At(278, 0), Temperature.cold.Mark(52).At(278, -108),
            temperatureGage.Hidden(), goodEffect, dragImage, pourImage);
    }

    Color WaterColor => temperature.Color;

    // The taps and the pipes are screwed to the wall: only the jug shakes.
    protected override Node Shaken => shelfImage;

    /// <summary>
    /// The content goes between the back and the front of the glass, so the order of this list
    /// matters.
    /// </summary>
    static Node Jug(params ReadOnlySpan<Node> content) =>
        new Node().With([Kit.Image("cafe/counter/jug_back"), .. content, Kit.Image("cafe/counter/jug_front")]);

    static Slider WaterGauge() =>
        new Slider(new Node(), new Box(Theme.Sky, 22), margin: 0) { MaxValue = Capacity }.Sized(196, 288).At(0, -4);

    void ShowStream(WaterTap tap)
    {
        (waterstring.Active, waterstring.Color) = (true, tap.temperature.Color);
        // The stream grows down from its top in 0.3 seconds, the same time that Pour waits in
        // TapDelay before the first water counts; change the two together.
        waterstring.Pivoted(Engine.Anchor.Top).Animate("fall", 0.3f, t => waterstring.Scale = new(1, t), Ease.In).InGameTime();
    }

    /// <summary>
    /// Reads amounts that must already be updated. An empty jug has a share of 0 and so counts as
    /// cold, which is why the temperature display and needle are hidden until there is water.
    /// </summary>
    void ShowWater()
    {
        (waterSlider.Value, waterSlider.Bar.Color, waterSurface.Scale) = (waterAmount, WaterColor, new(surfaceSize));
        overWater.Tint = dragOverImage.Tint = Color.Lerp(WaterColor, Color.White, 0.7f);
        pourWater.Tint = WaterColor;
        temperatureUi.Active = temperatureGage.Active = waterSurface.Active = waterAmount > 0;
        // A share of 50 percent puts the needle in the middle; 0 and 100 put it 150 below and
        // above, and the limits of 30 and 70 lie at -60 and 60.
        temperatureGage.Y = (waterTemperature / 100f - 0.5f) * ThermometerHeight;
        (enough.Active, overWater.Active) = (waterAmount is >= goodAmount and < Capacity, waterAmount >= Capacity);
        // This runs for each unit poured, so the name and the punch are kept for the moment the
        // temperature changes.
        if (temperatureMark.Sprite == temperature.Icon)
            return;
        (temperatureMark.Sprite, temperatureName.key) = (temperature.Icon, temperature.NameKey);
        temperatureUi.Punch();
    }

    /// <summary>
    /// Hiding the shelf jug also makes Turn ignore the taps until the jug is back.
    /// </summary>
    void ShowCarried()
    {
        (dragWater.Value, dragWater.Bar.Color, dragMark.Sprite) = (waterAmount, WaterColor, temperature.Icon);
        (dragOverImage.Active, dragImage.Active, shelfImage.Active) = (waterAmount >= Capacity, true, false);
    }
}
