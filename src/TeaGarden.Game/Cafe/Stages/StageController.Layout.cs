/*
 * Builds the stage screen once and sets its scene for the current stage. Nodes that change later
 * are kept in fields, and the constructor arranges them into the owned card, the locked card, the
 * level-up sheet and the deed. SetTheScene moves the shop and swaps the weather, and SlideFrom
 * brings the heading and the shop in from one side. The sheet, the deed and the light lie on a
 * canvas beside stagePanel, so hiding that panel doesn't hide them.
 */
namespace TeaGarden.Game;

public sealed partial class StageController
{
    /// <summary>
    /// Breeze and Glimmer must stand above Settings: static fields are set in the order in which
    /// they are written, and the table is built from both.
    /// </summary>
    static readonly ParticleSettings Breeze = Effects.Petals with { Rate = 3 };
    static readonly ParticleSettings Glimmer = Effects.Twinkles with { Area = Screen.Size, Rate = 10 };

    /// <summary>For each stage, what drifts through its air and the clear spot of its picture on which the shop stands.</summary>
    static readonly (ParticleSettings Weather, Vector2 ShopSpot)[] Settings =
    [
        (Breeze, new(140, -150)),
        (Breeze with { Pictures = ["eff/leaf"] }, new(10, -190)),
        (Breeze with { Pictures = ["eff/bubble"], Direction = 80, Tumbles = false }, new(40, -160)),
        (Glimmer, new(0, -172)),
        (Breeze with { Pictures = ["eff/snowflake"], Rate = 12, Tumbles = false }, new(0, -160)),
        (Glimmer, new(0, -160)),
    ];

    public readonly Node stagePanel;
    public readonly Image bg = new() { Stretches = true, IsOpaque = true };
    public readonly ShopBuilding shop = new();

    /// <summary>The same shop as seen from the garden. The scene stands it at the lawn's far edge.</summary>
    public readonly ShopBuilding gardenShop = new ShopBuilding(hasSign: false).Scaled(0.9f).At(0, 2.5f).Sorted(Layer.Scenery, 100);
    public readonly Button closeButton;
    public readonly Button menuButton;
    public readonly Button manageButton;
    public readonly Button fameButton;
    public readonly Button previousButton;
    public readonly Button nextButton;
    public readonly Node tasteFact;
    public readonly Sheet fameLevelUpPanel;

    readonly Node weather = new();
    readonly Node heading;
    readonly Label lv = Kit.Label(Theme.BodyText);
    readonly Label stageName = Kit.Label();

    readonly Node unlockedInfo;
    readonly Slider fameGage = Kit.Gauge(Theme.Sun, 660, 52);
    readonly Label famePercentText = Kit.Label(Theme.TitleText);
    readonly StatSlot fameDetail = new();
    readonly Image tasteIcon = new();
    readonly Label tasteLv = Kit.Label();
    readonly Label pay = Kit.Label();
    readonly Image[] tags = [new(), new(), new()];

    readonly Node lockedEffect;
    readonly Node lockedInfo;
    readonly Label unlockDescription = Kit.Label(Theme.TitleText);
    readonly Image unlockTasteIcon = new();
    readonly Label unlockStageTaste = Kit.Label();
    readonly Label unlockEssentialText = Kit.Label(40);
    readonly Label unlockCost;
    readonly Button unlockStageButton;

    readonly Animator unlockEffect = new("start");
    readonly Label deedName = Kit.Label(Theme.TitleText);
    readonly Image unlockShopImage = new();
    readonly Image unlockStamp = Kit.Image("cafe/deed/stamp");

    /// <summary>
    /// Shines over the fame icon of the owned card and repeats its place in numbers: on a screen
    /// 1920 tall, -960 + 16 + 280 + 186 is -478, and -455 + 58 is -397. Move both together.
    /// </summary>
    readonly Node fameLight = Glory(640);
    readonly Label fameLevelInPanel = Kit.Label(110);
    readonly Label payBefore = Kit.Label(Theme.TitleText);
    readonly Node payArrow = Kit.Icon("next", 72);
    readonly Label payAfter = Kit.Label(76);
    readonly ParticleEmitter confetti = new(Effects.Confetti);

    readonly Node allLight = new Box(Color.Hex("#FFFDF2"));
    readonly ParticleEmitter shopChangedEffect = new(Effects.Flash, Effects.Stars, Effects.Confetti);

    public StageController() : base("stages")
    {
        // The buttons are made before the cards, which take them in. The handlers here look up the
        // cafe and the garden scene only when pressed.
        menuButton = Kit.Button("menu card", () => cafeController.OpenTeabagInventoryFromStage(), Tone.Leaf,
            new Row(14, Kit.Icon("cafe", 84), Kit.Text("Open the cafe", Theme.LargeText).Outlined()));
        manageButton = Kit.Button("upgrade", () => MainGardenScene.instance.cafeManagement.OnOpen(), Tone.Sun,
            new Row(8, Kit.Icon("upgrade", 64), Kit.Text("Upgrades", 34).Outlined()));
        fameButton = new Button("fame", ClickFame);
        tasteFact = Fact(tasteIcon, tasteLv);
        unlockStageButton = Kit.Button("buy", BuyStage, Tone.Leaf, Kit.Text("Buy", 42).Outlined().At(-150, 0),
            Kit.Price("coin", out unlockCost).At(70, 0));

        // The fog and the barrier come after the shop and the weather but before the heading and
        // the buttons, so they cover the former and leave the latter clear.
        stagePanel = new Node("stage").Fill().Hidden().With(
            bg.Fill().Blocking(),
            shop.Scaled(0.86f),
            weather,
            lockedEffect = new Box(Theme.Mist.WithAlpha(0.4f)).Fill().With(
                Kit.Image("cafe/stage/fog").At(0, -460).Moving(Motion.Sway(new Vector2(40, 0), 12)),
                Kit.Image("cafe/stage/barrier").At(0, -190).With(Kit.Icon("lock", 190).At(0, 40).Moving(Motion.Rock(5)))),
            heading = new Node().At(0, 690).With(
                Kit.Ribbon(stageName, 680).At(0, -20),
                Kit.Pill(Theme.Cream).Sized(260, 64).At(0, 56).With(lv.OneLine().Fill(8))),
            previousButton = Kit.IconButton("back", ClickPrev, tone: Tone.Sun).Named("previous").At(Engine.Anchor.Left, 24, 40),
            nextButton = Kit.IconButton("next", ClickNext, tone: Tone.Sun).At(Engine.Anchor.Right, -24, 40),
            unlockedInfo = OwnedCard(),
            lockedInfo = LockedCard(),
            fameLight.At(-397, -478).With(Kit.Icon("fame", 190).Moving(Motion.Pulse(0.1f, 0.5f))).Hidden(),
            shopChangedEffect.Hidden(),
            closeButton = Kit.BackButton(CloseStage));
        fameLevelUpPanel = LevelUpSheet();
        this.Fill().Add(stagePanel, new Canvas(Layer.Sheet).With(fameLevelUpPanel, Deed(), allLight.Fill().Blocking().Hidden()));
    }

    /// <summary>
    /// Both cards get the same place at the bottom of the screen, so they would cover each other if
    /// both were active.
    /// </summary>
    static Node Card(string name) => Kit.Frame().Named(name).Sized(1020, 560).At(Engine.Anchor.Bottom, 0, 16);

    static Node Glory(float size) => new Node().With(
        Kit.Image("eff/glow").Sized(size).Tinted(Theme.Sun),
        Kit.Rays(size),
        new ParticleEmitter(Effects.Twinkles));

    /// <summary>
    /// The icon spans 16 to 78 from the left edge, and the text starts at 84 to stay clear of it.
    /// </summary>
    static Node Fact(Image icon, Label text) => new Box(Theme.Sand, Theme.Radius).Sized(445, 80).With(
        icon.Sized(62).At(Engine.Anchor.Left, 16),
        text.OneLine().Fill(84, 6, 20, 6));

    /// <summary>
    /// The rows line up with the fame button, 910 wide: 445 + 20 + 445 for the facts and 320 + 20 +
    /// 570 for the buttons.
    /// </summary>
    Node OwnedCard() => Card("owned").With(
        fameButton.Sized(910, 120).At(0, 186).With(
            Kit.Text("Fame", Theme.SmallText).AlignLeft().Sized(300, 40).At(-60, 36),
            fameGage.At(Engine.Anchor.Right, 0, -16),
            Kit.Icon("fame", 116).At(Engine.Anchor.Left),
            famePercentText.Outlined().Sized(110, 80).At(Engine.Anchor.Left, 116, -6),
            fameDetail.At(125, 10)),
        new Row(20, tasteFact, Fact(Kit.Icon("coin"), pay)).At(0, 76),
        new Row(14, Kit.Icon("heart", 48), Kit.Text("Favourites here", Theme.SmallText)).With(tags).At(0, -20),
        new Row(20, manageButton.Sized(320, 140), menuButton.Sized(570, 140)).At(0, -160));

    /// <summary>
    /// The essential text and the buy button share one spot, from -190 to -70 and from -220 to -80,
    /// so only one of them can be read at a time.
    /// </summary>
    Node LockedCard() => Card("locked").With(
        unlockDescription.Sized(860, 140).At(0, 150),
        Fact(unlockTasteIcon, unlockStageTaste).Wide(570).At(0, 24),
        unlockEssentialText.Colored(Theme.Berry).Sized(860, 120).At(0, -130),
        unlockStageButton.Sized(570, 140).At(0, -150));

    /// <summary>
    /// The sheet's own close and the OK button both call CloseFameLevelUpPanel, so the story
    /// follows either way. The arrow and the new price have fixed places, so revealing them doesn't
    /// shift the old price.
    /// </summary>
    Sheet LevelUpSheet() => Kit.Sheet("Fame level up!", CloseFameLevelUpPanel,
        new Node().Sized(440).With(
            Glory(620),
            Kit.Icon("fame", 360).Moving(Motion.Rock(4)).With(
                Kit.Disc(Theme.Cream, 140).At(0, 34),
                fameLevelInPanel.At(0, 34))),
        Kit.Text("Word is getting round! Every cup pays more.").Wide(560),
        Kit.Card().Sized(620, 140).With(
            Kit.Icon("coin", 88).At(-230, 0), payBefore.At(-100, 0), payArrow.At(30, 0), payAfter.Colored(Theme.DarkLeaf).At(175, 0)),
        Kit.Button("OK", CloseFameLevelUpPanel)).Named("fame level").Hidden().With(confetti.Hidden());

    /// <summary>
    /// The deed plays on two triggers of unlockEffect. On "start" it fades in while the paper
    /// unrolls from its top edge, the pivot, as its height grows from 0 to 1. On "fadeOut" it turns
    /// transparent but stays active.
    /// </summary>
    Node Deed()
    {
        var paperFigure = Kit.Image("cafe/deed/paper").Pivoted(Engine.Anchor.Top).Moving(Motion.Bob(8, 3)).With(
            Kit.Text("Tea shop permit", Theme.LargeText).Colored(Theme.FadedInk).At(0, 370),
            deedName.OneLine().Sized(620, 80).At(0, 290),
            unlockShopImage.Sized(560, 384).At(0, 20),
            unlockStamp.At(190, -290).Rotated(14));
        return unlockEffect.Named("deed").Fill().Hidden().With(Kit.Dim(), paperFigure)
            .On("start", () =>
            {
                unlockEffect.FadeIn();
                paperFigure.Animate(nameof(Scale), 0.45f, t => paperFigure.Scale = new(1, t), Ease.OutBack);
            })
            .On("fadeOut", () => unlockEffect.FadeTo(0, 0.4f));
    }

    void SetTheScene()
    {
        // The settings repeat when the stages outnumber them: with 6 entries, a currentStage of 6
        // uses entry 0 again.
        var (air, spot) = Settings[currentStage % Settings.Length];
        shop.Position = shopChangedEffect.Position = spot;
        // The emitter of the stage shown before goes first, or the weathers would pile up.
        weather.DestroyChildren();
        weather.Add(new ParticleEmitter(air));
    }

    /// <summary>
    /// A side of 1 starts both from the right and -1 from the left; the shop comes from farther
    /// off, 400 against 240.
    /// </summary>
    void SlideFrom(int side)
    {
        heading.SlideIn(new Vector2(side * 240, 0), ease: Ease.OutBack);
        shop.SlideIn(new Vector2(side * 400, 0), 0.35f, Ease.OutBack);
    }
}
