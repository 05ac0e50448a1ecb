/*
 * Builds the nodes of one slot and ties trigger names to their effects. The patch for sale and the
 * bed are two buttons over the same area, switched by LockFarmSlot and UnlockFarmSlot. Inside the
 * bed, either the plant with its gauge and tags or the hint to sow is shown. The rest of the class
 * only sets Active flags, texts and sprites on these nodes and fires triggers on the animator.
 */
namespace TeaGarden.Game;

public sealed partial class FarmSlot
{
    /// <summary>
    /// The vertical base line for whatever stands in the bed: the mound lies at -64, the marker at
    /// -28 and the dust at -74. Changing it moves them together.
    /// </summary>
    const float Soil = -74;

    static readonly ParticleSettings Shower =
        Effects.Splash with { Count = 0, Rate = 36, Direction = -110, Spread = 50, Speed = (120, 300), Life = (0.3f, 0.4f) };

    /// <summary>The wild patch that is for sale.</summary>
    public readonly Button locked;

    /// <summary>The bed, with whatever grows in it.</summary>
    public readonly Button unlocked;

    readonly Node planted;
    readonly Node sowHint;
    readonly Node boost;
    readonly Animator animator;
    /// <summary>
    /// Pivoted at its bottom edge, so that it rocks and grows from the ground and not around its
    /// middle.
    /// </summary>
    readonly Image growingPlant = new Image().Sized(240, 280).At(0, Soil + 130).Pivoted(Engine.Anchor.Bottom).Named("plant");
    readonly Image growingPlantIcon = new Image().Sized(60).At(0, 23);
    readonly Node mound = Kit.Image("farm/mound").At(0, Soil + 10);
    readonly Slider growth = Kit.Gauge(Theme.Leaf, 228, 60);
    readonly Label countCost = Kit.Label(34).Named("countdown");
    readonly Node ripeTag = Tag("farmRipe", Theme.Sun).Named("ripe").Moving(Motion.Pulse(0.04f));
    readonly Node witheredTag = Tag("farmWithered", Theme.Sand).Named("withered");
    readonly Node superTag = Kit.Pill(Theme.Berry).Sized(84, 60).With(Kit.Label(36, "×2").Outlined()).Named("double");
    /// <summary>
    /// Belongs to the slot and not to the planted node, so the crop stays visible after a harvest
    /// has emptied the bed. While it is active, ShowEmptyBed holds back the hint to sow.
    /// </summary>
    readonly Image harvestImage = new Image().Sized(170).At(0, 80).Named("harvest").Hidden();
    readonly Label harvestCount = Kit.Label(Theme.TitleText).Outlined().At(74, -66);
    readonly Node harvestEffect = new ParticleEmitter(Effects.Flash, Effects.Leaves, Effects.Sparkles).Hidden();
    readonly Node rottenEffect = new ParticleEmitter(Effects.Puff with { Colors = [Theme.Wood, Theme.Sand] }).At(0, -20).Hidden();

    readonly Node superPlantsEffect = new Node("super").At(0, 40).Hidden()
        .With(Kit.Rays(400).Faded(0.95f), new ParticleEmitter(Effects.Twinkles));

    /// <summary>
    /// Shown by Boost and hidden again after BoostParticleSeconds. ShowEmptyBed and OnDisable hide
    /// it too, in case the bed empties or the farm closes first.
    /// </summary>
    readonly Node boostParticle = new Node("watering").Hidden().With(
        new ParticleEmitter(Shower).At(30, 120),
        Kit.Image("farm/watering_can").At(90, 150).Rotated(40).Moving(Motion.Rock(8, 0.4f)));

    /// <summary>
    /// The id is also the key of the slot's record, while the node itself is named with a prefix,
    /// such as "slot3". The phase goes to the sign, the hint and the plant, so one slot moves as a
    /// whole but apart from its neighbours.
    /// </summary>
    public FarmSlot(string slotId, float swayPhase) : base("slot" + slotId)
    {
        this.slotId = slotId;
        var leaves = new ParticleEmitter(Effects.Leaves with { Count = 5 }).Hidden();
        var dust = new ParticleEmitter(Effects.Puff).At(0, Soil).Hidden();
        // Both buttons share one handler, which looks at the record and not at the button to
        // decide what a tap means.
        locked = new Button("locked", OnSlotCliked).Fill().With(
            Kit.Image("farm/wild_patch").At(Engine.Anchor.Bottom),
            Kit.Image("farm/sale_sign").At(0, -14).Pivoted(Engine.Anchor.Bottom).Moving(Motion.Rock(2, 4, swayPhase)).With(
                Kit.Icon("lock", 72).At(0, 56),
                Kit.Text("farmForSale", Theme.SmallText).OneLine().Sized(160, 44).At(0, -8)));
        unlocked = new Button("bed", OnSlotCliked).Fill().Hidden().With(
            superPlantsEffect,
            Kit.Image("farm/bed").At(Engine.Anchor.Bottom),
            sowHint = Kit.Balloon(new Row(4, Kit.Icon("plus", 44), Kit.Icon("farm", 76))).At(0, 30).Moving(Motion.Bob(7, 2, swayPhase)),
            planted = new Node().Fill().With(
                mound,
                growingPlant.Moving(Motion.Rock(2.5f, 3, swayPhase)),
                Kit.Image("farm/marker").At(-124, Soil + 46).Rotated(6).With(growingPlantIcon),
                new Node().At(0, -146).With(growth, countCost, ripeTag, witheredTag),
                superTag.At(116, Soil + 10).Rotated(-8)),
            boost = Kit.Pill(Color.White).Sized(124).At(100, 140).Moving(Motion.Pulse(0.07f, 0.9f)).Named("boost").Hidden()
                .With(Kit.Image("farm/watering_can").Sized(92)));
        // These names must match the strings given to SetTrigger elsewhere in the class. The
        // compiler does not check them, so rename both sides together.
        animator = new Animator()
            .On("bought", () => Burst(dust, unlocked))
            .On("sow", () => Burst(dust, mound))
            .On("levelup", () => Burst(leaves, growingPlant))
            .On("wither", () => growingPlant.Shake(10))
            .On("wait", () => planted.Shake(8))
            .On("boost", () => growth.Punch())
            .On("harvest", () =>
            {
                harvestImage.PopIn(0.3f, 0.35f);
                harvestImage.SlideIn(new Vector2(0, -140), 0.4f, Ease.OutBack);
            });
        // The effects are siblings of the two buttons and not their children, so hiding the bed's
        // contents does not hide them.
        this.Sized(330, 390).Add(
            locked, unlocked, boostParticle, leaves, dust, rottenEffect, harvestEffect, harvestImage.With(harvestCount), animator);
    }

    static Node Tag(string key, Color color) => Kit.Pill(color).Sized(236, 66).With(Kit.Text(key, 34).OneLine().Fill(16, 6, 16, 6));

    static void Burst(Node particles, Node appearing)
    {
        particles.Restart();
        appearing.PopIn(0.5f, 0.35f);
    }
}
