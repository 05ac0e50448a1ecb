/*
 * Builds the node tree of a garden object from its template: the picture, an optional rim, an
 * optional moving part, two hit areas and the seats. The constructor ends in ShowUse, which is
 * called again whenever a seat is taken or freed and sets what is visible and what moves.
 */
namespace TeaGarden.Game;

public sealed partial class ObjectManager
{
    // A strip along the ground, so that a tall object of the front row never collides with the back row.
    const float PlacingDepth = 60;

    public readonly HitArea placingCollider = new HitArea("placing").Hidden();

    readonly HitArea mainCollider = new HitArea(HitLayer).Fill();
    readonly Node leaves = new ParticleEmitter(Effects.Leaves, Effects.Sparkles).Sorted(Layer.Effect).Hidden();
    readonly Node? animatedObject;
    readonly Node? rim;

    /// <param name="order">Its place in the drawing order; a seated creature comes at the next.</param>
    public ObjectManager(ObjectTemplate template, GardenDecoPlacement placement, int order) : base(template.id)
    {
        this.template = template;
        gardenDecoFingerprint = new GardenDecoFingerprint(this, placement);
        var picture = Kit.Image(template.sprite);
        this.Sized(picture.Size.X, picture.Size.Y).At(Engine.Anchor.Bottom, 0, template.y).Sorted(Layer.Background, order).Blocking();
        Add(picture, leaves, mainCollider, placingCollider.Sized(template.placingWidth, PlacingDepth).At(Engine.Anchor.Bottom));
        // Drawing orders stack up from the given one: at 50 a seated creature comes at 51, the rim
        // at 52 and a part shown only in use at 53.
        if (template.rimSprite != null)
            rim = Add(Kit.Image(template.rimSprite).Sorted(Layer.Background, order + 2));
        if (template.part is { } part)
        {
            // Size turns the template's offset into a fraction, so the object must have been sized
            // by now. In an object of 200 by 100, an offset of (50, 25) adds (0.25, 0.25) to the
            // bottom anchor.
            var pivot = Engine.Anchor.Bottom + new Vector2(part.pivotX, part.pivotY) / Size;
            animatedObject = Kit.Image(part.sprite).Named("part").Pivoted(pivot);
            // Index 0 puts the part before the picture, index 1 straight after it.
            Insert(part.behind ? 0 : 1, animatedObject);
            if (part.onlyInUse)
                animatedObject.Sorted(Layer.Background, order + 3);
        }
        // Seats hung on the moving part follow its motion, and OnUpdate then carries the creatures
        // along.
        var carrier = template.part is { carriesSeats: true } && animatedObject != null ? animatedObject : this;
        foreach (var seat in template.seats)
        {
            var feet = new Node().At(Engine.Anchor.Bottom, seat.x / PixelsPerUnit, seat.y / PixelsPerUnit);
            spaces.Add(new NMBSpace(carrier.Add(feet), seat.animation));
        }
        ShowUse();
    }

    /// <summary>A bounce and a shower of leaves, for when it has been set down.</summary>
    public void Celebrate()
    {
        this.Punch(1.08f);
        leaves.Restart();
    }

    static Motion MotionOf(ObjectTemplate.MovingPart part) => part.motion switch
    {
        "rock" => Motion.Rock(part.amount, part.period),
        "bob" => Motion.Bob(part.amount, part.period),
        _ => Motion.Pulse(part.amount, part.period),
    };

    void ShowUse()
    {
        rim?.Active = IsInUse;
        if (animatedObject == null || template.part is not { } part)
            return;
        animatedObject.Active = IsInUse || !part.onlyInUse;
        // An object without seats can never be in use, so its part moves all the time; one with
        // seats moves only while somebody sits on it.
        animatedObject.Motion = IsInUse || IsUninteractable() ? MotionOf(part) : null;
    }
}
