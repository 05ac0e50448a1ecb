namespace TeaGarden.Game;

/// <summary>The glove that acts out a tap, a drag or a rub, over and over. The node's origin is its fingertip.</summary>
sealed class HintHand : Node
{
    const float TapSeconds = 0.9f;
    const float DragSeconds = 2;
    const float RubSeconds = 2.8f;
    const float RubPixels = 90;

    /// <summary>Nearer than this to the screen's right or bottom edge, the glove comes from the other side.</summary>
    const float Room = 170;
    const float RoomBelow = 200;

    const float GloveSize = 200;
    static readonly Vector2 GloveOffset = new(82, 76);
    static readonly Vector2 Lift = new(30, 30);

    const float OffScreenWeight = 0.1f;
    const float BesideWeight = 0.25f;

    static readonly Vector2[] Sides = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];
    static readonly float[] Spots = [0.5f, 0.3f, 0.7f, 0.12f, 0.88f, 0.04f, 0.96f];
    static readonly float[] Sizes = [1, 0.8f, 0.65f];

    readonly Node glove = new Node().With(Kit.Icon("hand", GloveSize).At(GloveOffset.X, -GloveOffset.Y).Named("glove"));
    readonly Node ripple = Kit.Disc(Color.White, 130);

    Vector2 aimedTip;
    Vector2 aimedSide = Vector2.One;
    float aimedSize = 1;
    (Vector2 From, Vector2 To) aimedDrag;

    public HintHand() => Add(ripple, glove);

    /// <summary>Acts the gesture out on the target; a tap where <see cref="Aim"/> chose.</summary>
    public void Act(Gesture gesture, Rect target, Vector2 destination, float seconds)
    {
        if (gesture is Gesture.Drag or Gesture.Rub)
            Drag(aimedDrag.From, aimedDrag.To, seconds / (gesture == Gesture.Rub ? RubSeconds : DragSeconds) % 1, gesture == Gesture.Rub);
        else
            Tap(seconds / TapSeconds % 1);
    }

    /// <summary>Chooses where on the target a tap is shown: a little off the middle, so that the control's own picture stays in
    /// sight, unless the glove would cover words there; then the spot and the side of the glove that cover the least of them,
    /// then of the screen's edge and of the things beside. Gives the part of the screen that the glove may cover.</summary>
    public Rect Aim(Rect target, List<Rect> words, List<Rect> besides)
    {
        var usual = new Vector2(target.Center.X > Screen.Width - Room ? -1 : 1, target.Center.Y > Screen.Height - RoomBelow ? -1 : 1);
        var best = (Tip: target.Center + usual * Vector2.Min(target.Size / 5, new(60)), Side: usual, Size: 1f);
        var least = Covered(best.Tip, best.Side, best.Size, words, besides);
        // Among words on every side, a smaller glove still points without hiding them.
        foreach (var size in Sizes)
        {
            foreach (var side in Sides.OrderBy(side => side != usual))
            {
                if (LeastCovered(target, side, size, words, besides, (best.Tip, least)) is var found && found.Covered < least)
                    (best, least) = ((found.Tip, side, size), found.Covered);
            }
        }
        (aimedTip, aimedSide, aimedSize) = best;
        return Reach(best.Tip, best.Side, best.Size);
    }

    /// <summary>Chooses where the glove takes hold of what is carried and where it lets go of it: near the middle of each, where it
    /// covers the least of the words. Gives the parts of the screen that the glove covers at either end.</summary>
    public Rect[] AimDrag(Rect carried, Rect destination, List<Rect> words)
    {
        aimedDrag = (Grip(carried, words), Grip(destination, words));
        return [Reach(aimedDrag.From, Vector2.One, 1), Reach(aimedDrag.To, Vector2.One, 1)];
    }

    static Vector2 Grip(Rect area, List<Rect> words) =>
        LeastCovered(area, Vector2.One, 1, words, [], (area.Center, Covered(area.Center, Vector2.One, 1, words, []))).Tip;

    /// <summary>Of the spots over the target, the one at which the glove, so turned and sized, covers the least, if it covers less
    /// than the best found so far; else that one.</summary>
    static (Vector2 Tip, float Covered) LeastCovered(
        Rect target, Vector2 side, float size, List<Rect> words, List<Rect> besides, (Vector2 Tip, float Covered) best)
    {
        foreach (var (across, down) in Spots.SelectMany(_ => Spots, (across, down) => (across, down)))
        {
            if (best.Covered == 0)
                break;
            var tip = target.Min + target.Size * new Vector2(across, down);
            if (Covered(tip, side, size, words, besides) is var covered && covered < best.Covered)
                best = (tip, covered);
        }
        return best;
    }

    static float Between(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0, 1);

    void Tap(float t)
    {
        var side = aimedSide;
        Position = HintShade.Local(aimedTip);
        var lift = MathF.Sin(t * MathF.PI);
        (Scale, glove.Position, glove.Squash, glove.Alpha) = (side * aimedSize, new Vector2(Lift.X, -Lift.Y) * lift, 0.92f + 0.08f * lift, 1);
        (ripple.Squash, ripple.Alpha) = (0.3f + t, 0.7f * (1 - Between(t, 0, 0.6f)));
    }

    /// <summary>How much the glove covers at any height of its tap: of the words above all, then of the screen's edge, and
    /// least of the things beside.</summary>
    static float Covered(Vector2 tip, Vector2 side, float size, List<Rect> words, List<Rect> besides)
    {
        var reach = Reach(tip, side, size);
        var offScreen = Area(reach) - Area(reach.Intersect(Screen.Bounds));
        return words.Sum(word => Area(reach.Intersect(word))) + OffScreenWeight * offScreen
            + BesideWeight * besides.Sum(thing => Area(reach.Intersect(thing)));
    }

    static Rect Reach(Vector2 tip, Vector2 side, float size)
    {
        var low = Rect.Around(tip + side * GloveOffset * size, new(GloveSize * size));
        var high = low with { X = low.X + side.X * Lift.X * size, Y = low.Y + side.Y * Lift.Y * size };
        return Rect.Between(Vector2.Min(low.Min, high.Min), Vector2.Max(low.Max, high.Max));
    }

    static float Area(Rect area) => area.IsEmpty ? 0 : area.Width * area.Height;

    void Drag(Vector2 from, Vector2 to, float t, bool rubs)
    {
        var place = Vector2.Lerp(from, to, Ease.InOut.Apply(Between(t, 0.2f, rubs ? 0.45f : 0.75f)));
        if (rubs)
            place.X += RubPixels * MathF.Sin(Between(t, 0.45f, 0.9f) * 2 * MathF.Tau);
        var grip = Between(t, 0.08f, 0.2f);
        (Position, Scale, glove.Position, glove.Squash) = (HintShade.Local(place), Vector2.One, Vector2.Zero, 1.1f - 0.2f * grip);
        glove.Alpha = Between(t, 0, 0.08f) - Between(t, 0.9f, 1);
        (ripple.Squash, ripple.Alpha) = (0.6f, 0.6f * grip * glove.Alpha);
    }
}
