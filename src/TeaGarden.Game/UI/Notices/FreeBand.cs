namespace TeaGarden.Game;

/// <summary>
/// Where a passing notice lies: at its usual height if it hides nothing in sight there, else at the nearest height, up or down, at
/// which it hides nothing, and where every height hides something, at the one that hides least.
/// </summary>
public static class FreeBand
{
    const float Step = 20;

    /// <summary>A notice may lie over this share of a control without a face, as over the edge of a customer at the counter.</summary>
    const float Sliver = 0.1f;

    /// <summary>Hiding words weighs more than hiding as much of a picture.</summary>
    const float WordsWeight = 2;

    /// <summary>How far down the screen to move an area that lies at <paramref name="usual"/>, keeping a margin from its edges.
    /// </summary>
    public static float Shift(Rect usual, List<Sighting> things, float margin)
    {
        var (best, least) = (0f, float.MaxValue);
        for (var step = 0f; step <= Screen.Height; step += Step)
        {
            foreach (var shift in (ReadOnlySpan<float>)[step, -step])
            {
                var area = usual with { Y = usual.Y + shift };
                if (area.Y < margin || area.Max.Y > Screen.Height - margin)
                    continue;
                var hidden = Hidden(area, things);
                if (hidden == 0)
                    return shift;
                if (hidden < least)
                    (best, least) = (shift, hidden);
            }
        }
        return best;
    }

    /// <summary>How much of what is in sight an area hides: of each thing, the share of it, but nothing for a sliver of a control.
    /// </summary>
    public static float Hidden(Rect area, List<Sighting> things)
    {
        var hidden = 0f;
        foreach (var thing in things)
        {
            if (Hides(area, thing))
                hidden += HiddenShare(area, thing) * (thing.IsWords ? WordsWeight : 1);
        }
        return hidden;
    }

    /// <summary>Whether an area hides words, a control's face or more than a sliver of a control without one.</summary>
    public static bool Hides(Rect area, Sighting thing) => HiddenShare(area, thing) > (thing.HasFace ? 0 : Sliver);

    static float HiddenShare(Rect area, Sighting thing) => area.Intersect(thing.Area) is { IsEmpty: false } overlap
        ? overlap.Width * overlap.Height / (thing.Area.Width * thing.Area.Height)
        : 0;
}
