namespace TeaGarden.Game;

public sealed partial class Hint
{
    const float HoleMargin = 22;
    const float GlidePerSecond = 18;
    const float GapAbove = 36;
    const float GapBelow = 120;
    const float EdgeGap = 40;

    /// <summary>The buttons on a panel's top edge stick out this far.</summary>
    const float PanelRim = 64;

    /// <summary>A note about nothing in particular ends here, below the garden's decorations.</summary>
    const float LoneNoteFoot = 1620;

    /// <summary>How far at a time the sentence moves off words that it would cover.</summary>
    const float ClearingStep = 8;

    /// <summary>The sentence strays no further than this from beside what it speaks of to keep off other things in sight.</summary>
    const float BesideReach = 480;

    public readonly Button okButton;

    /// <summary>Shut for the frame between one step and the next, in which a hasty second tap would slip through.</summary>
    readonly Node seal = Kit.Blocker();

    readonly Node view;
    readonly HintShade shade;
    readonly HintHand hand = new();
    readonly Box[] rings = [Ring(), Ring()];
    readonly Node balloon;
    readonly LocaleText sentence = Kit.Text("OK", 42).AlignLeft().Wide(720);
    readonly Node fox = Kit.Image("characters/portrait/fox").Sized(150).Moving(Motion.Rock(3));

    /// <summary>How long what is in sight is taken to stay as it was: finding it walks the whole screen.</summary>
    const float SightSeconds = 0.25f;

    Rect[] holes = [];
    (Node? Target, Button[] Buttons) controlsBeside = (null, []);
    (Cue? For, double At, List<Rect> Words, List<Rect> Controls, List<Sighting> Besides) sights = (null, 0, [], [], []);

    public Hint() : base("hint")
    {
        okButton = Kit.Button("Got it", Acknowledge).Named("ok").Sized(300, 104);
        balloon = new Column(14, new Row(24, fox, sentence), okButton).Padded(36, 26)
            .Backed(new Node().With(new Box(Theme.Shadow, 48).Fill().At(0, -12), Kit.Panel(Theme.Leaf, 48).Fill(),
                new Box(Color.White, 34).Fill(16))).Named("balloon");
        this.Fill().Add(view = new Node().Fill().Faded(0).Hidden().With([shade = new HintShade(TapBeside), .. rings, balloon, hand]), seal);
    }

    // Thick enough to hide the square corners of the hole in the shade.
    static Box Ring() => new(Color.Clear, 32) { Outline = Theme.Sun, OutlineWidth = 12 };

    void Say(Cue cue)
    {
        (sentence.key, okButton.Active) = ($"hint_{cue.Name}", cue.Gesture == Gesture.Read);
        balloon.PopIn(0.85f);
        // With no dusk around it, yellow is lost among the flowers.
        Array.ForEach(rings, ring => ring.Outline = cue.IsGentle ? Theme.Berry : Theme.Sun);
        if (view.Alpha > 0)
            return;
        holes = [];
        (shade.Alpha, hand.Alpha) = (cue.IsGentle ? 0 : 1, 0);
    }

    void Insist()
    {
        balloon.Shake(10);
        rings[0].Punch(1.1f);
    }

    void Follow(Cue cue, float seconds)
    {
        var wanted = HolesFor(cue);
        var share = Math.Min(1, GlidePerSecond * App.Time.RealDelta);
        holes = [.. wanted.Select((hole, index) => index < holes.Length ? Glide(holes[index], hole, share) : hole)];
        shade.Cut([.. holes.Select(hole => hole.Inflate(-10))]);
        shade.Opening = cue is { Gesture: not Gesture.Read, Target: { } control } ? control.ScreenBounds.Inflate(cue.Margin) : null;
        foreach (var (index, ring) in rings.Index())
        {
            ring.Active = index < holes.Length;
            if (ring.Active)
                HintShade.Lay(ring, holes[index]);
        }
        var readable = Readables(cue);
        var (words, controls, besides) = Sights(cue);
        // The glove is placed first, and the sentence makes room for it.
        var glove = cue switch
        {
            { Gesture: Gesture.Tap, Target: { } tapped } =>
                [hand.Aim(tapped.ScreenBounds, [.. readable, .. words], [.. OtherControls(tapped), .. controls])],
            { Gesture: Gesture.Drag or Gesture.Rub, Target: { } carried, Destination: { } destination } =>
                hand.AimDrag(carried.ScreenBounds, destination.ScreenBounds, [.. readable, .. words]),
            _ => Array.Empty<Rect>(),
        };
        PlaceBalloon(wanted, cue.ClearOf ?? (cue.IsGentle ? WindowAround(cue.Target) : null), [.. readable, .. glove], besides);
        if (cue.Target is { } target)
            hand.Act(cue.Gesture, target.ScreenBounds, cue.Destination?.ScreenBounds.Center ?? default, seconds);
    }

    /// <summary>The words and the controls in sight around the hint, which it keeps clear of where it can, and of them what the
    /// sentence keeps clear of: all but the target's own parts.</summary>
    (List<Rect> Words, List<Rect> Controls, List<Sighting> Besides) Sights(Cue cue)
    {
        if (sights.For == cue && App.Time.RealNow - sights.At < SightSeconds)
            return (sights.Words, sights.Controls, sights.Besides);
        // What the shade dims can still be read.
        var things = InSight.Things(this);
        var target = cue.Target?.ScreenBounds;
        sights = (cue, App.Time.RealNow, [.. things.Where(thing => thing.IsWords).Select(thing => thing.Area)],
            [.. things.Where(thing => !thing.IsWords).Select(thing => thing.Area)],
            [.. things.Where(thing => target is not { } area || !thing.Area.Overlaps(area))]);
        return (sights.Words, sights.Controls, sights.Besides);
    }

    /// <summary>What the sentence and the hand leave readable: the words on what the step points at, what it names beside
    /// that, and the title of the sheet that it is on.</summary>
    static List<Rect> Readables(Cue cue)
    {
        Node?[] named = [cue.Target, cue.Destination, cue.Readable];
        List<Rect> areas = [.. named.OfType<Node>().Where(node => node.IsActive).SelectMany(node => node.SelfAndDescendants())
            .OfType<Label>().Where(label => label.IsActive).Select(label => label.TextScreenBounds)];
        if (cue.Readable is { IsActive: true } readable)
            areas.Add(readable.ScreenBounds);
        if (SheetAround(cue.Target)?.Ribbon is { IsActive: true } ribbon)
            areas.Add(ribbon.ScreenBounds);
        areas.RemoveAll(area => area.IsEmpty);
        return areas;
    }

    /// <summary>The other controls of the target's sheet, or beside it: a hand over one of them would seem to point there.</summary>
    IEnumerable<Rect> OtherControls(Node target)
    {
        if (target != controlsBeside.Target)
        {
            var around = WindowAround(target) ?? target.Parent;
            controlsBeside = (target, [.. (around?.SelfAndDescendants() ?? []).OfType<Button>()
                .Where(button => !button.IsWithin(target) && !target.IsWithin(button))]);
        }
        return controlsBeside.Buttons.Where(button => button.IsActive).Select(button => button.ScreenBounds);
    }

    static Rect[] HolesFor(Cue cue)
    {
        if (cue.Target is not { } target)
            return [];
        var first = HoleAround(target, cue.Margin);
        if ((cue.Destination ?? cue.Beside) is not { } other)
            return [first];
        var second = HoleAround(other, 0);
        return first.Overlaps(second) ? [Union(first, second)] : [first, second];
    }

    // A button's caption may hang below it.
    static Rect HoleAround(Node node, float margin) => node.Children.Where(child => child is Label { IsActive: true })
        .Aggregate(node.ScreenBounds, (area, caption) => Union(area, area with { Height = caption.ScreenBounds.Max.Y - area.Y }))
        .Inflate(margin + HoleMargin).Intersect(Screen.Bounds);

    static Rect Union(Rect one, Rect other) => Rect.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    static Rect Glide(Rect from, Rect to, float share) =>
        Rect.Between(Vector2.Lerp(from.Min, to.Min, share), Vector2.Lerp(from.Max, to.Max, share));

    static Node? WindowAround(Node? node) => SheetAround(node)?.Window;

    static Sheet? SheetAround(Node? node) => node == null ? null : node as Sheet ?? SheetAround(node.Parent);

    /// <summary>Off the panel if there is room, and else on whichever side of the lit things there is more; off what else is in
    /// sight too, where there is room for that.</summary>
    void PlaceBalloon(Rect[] lit, Node? panel, List<Rect> readable, List<Sighting> besides)
    {
        balloon.ArrangeTree();
        var half = balloon.Size.Y / 2;
        var all = lit.Length > 0 ? lit.Aggregate(Union) : new Rect(0, LoneNoteFoot, 0, 0);
        var y = all.Center.Y >= Screen.Height / 2 ? all.Y - GapAbove - half : all.Max.Y + GapBelow + half;
        var (highest, lowest) = (half + EdgeGap, Screen.Height - half - EdgeGap);
        if (panel?.ScreenBounds is { } area)
        {
            var below = Math.Max(area.Max.Y + GapAbove, all.Max.Y + GapBelow) + half;
            var above = area.Y - PanelRim - GapAbove - half;
            y = below <= lowest ? below : above >= highest ? above : y;
        }
        y = Math.Clamp(y, highest, lowest);
        Rect[] kept = [.. lit, .. readable];
        balloon.Y = Screen.Height / 2 - (NearestClear(y, highest, lowest, kept, besides, BesideReach)
            ?? NearestClear(y, highest, lowest, kept, [], Screen.Height) ?? y);
    }

    /// <summary>Of the heights no further than the reach from the wanted one at which the sentence covers none of the kept
    /// areas, the nearest that hides nothing else in sight, or else the one that hides least of it.</summary>
    float? NearestClear(float y, float highest, float lowest, Rect[] kept, List<Sighting> besides, float reach)
    {
        (float Y, float Hidden)? best = null;
        for (var shift = 0f; shift <= reach; shift += ClearingStep)
        {
            foreach (var candidate in (ReadOnlySpan<float>)[y + shift, y - shift])
            {
                var area = Rect.Around(new(Screen.Width / 2 + balloon.X, candidate), balloon.Size);
                if (candidate < highest || candidate > lowest || kept.Any(area.Overlaps))
                    continue;
                var hidden = FreeBand.Hidden(area, besides);
                if (hidden == 0)
                    return candidate;
                if (best == null || hidden < best.Value.Hidden)
                    best = (candidate, hidden);
            }
        }
        return best?.Y;
    }
}
