namespace TeaGarden.Desktop;

/// <summary>
/// Sorts a frame's quads into draw calls of one texture and one scissor rectangle each. A quad joins an earlier call of its
/// texture when none of the quads drawn in between touches a pixel of its own, so the picture is the same as if every quad were
/// drawn in turn, while a screen whose pictures lie on several atlas pages needs only a few calls instead of one for each change
/// of page. Positions are in the target's pixels.
/// </summary>
public sealed class BatchPlan<TTexture>
    where TTexture : class
{
    // How far back a quad looks for a call to join; a frame rarely has more calls than this, and the look costs time on every quad.
    const int Reach = 64;

    readonly List<Call> calls = [];
    readonly List<Entry> quads = [];

    public int CallCount => calls.Count;
    public int QuadCount => quads.Count;

    /// <summary>Adds a quad and returns the call that draws it.</summary>
    /// <param name="bounds">The quad's upright bounds, rounded to whole pixels as its scissor rectangle would be.</param>
    /// <param name="footprint">Every pixel that the quad may touch, its scissor rectangle applied.</param>
    public int Add(TTexture texture, PixelRect scissor, PixelRect bounds, PixelRect footprint)
    {
        var call = Joinable(texture, scissor, bounds, footprint);
        if (call < 0)
        {
            calls.Add(new Call(texture, scissor, footprint, -1, -1, 0));
            call = calls.Count - 1;
        }
        Join(call, footprint);
        return call;
    }

    public TTexture TextureOf(int call) => calls[call].Texture;

    public PixelRect ScissorOf(int call) => calls[call].Scissor;

    /// <summary>How many quads the call draws.</summary>
    public int SizeOf(int call) => calls[call].Count;

    /// <summary>The call that draws the quad added in that turn.</summary>
    public int CallOf(int quad) => quads[quad].Call;

    public void Clear()
    {
        calls.Clear();
        quads.Clear();
    }

    // A scissor rectangle that holds the whole quad clips it no more than the quad's own would.
    static bool Serves(PixelRect given, PixelRect wanted, PixelRect bounds) =>
        given == wanted || (Contains(wanted, bounds) && Contains(given, bounds));

    static bool Contains(PixelRect outer, PixelRect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width
        && inner.Y + inner.Height <= outer.Y + outer.Height;

    static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    int Joinable(TTexture texture, PixelRect scissor, PixelRect bounds, PixelRect footprint)
    {
        for (var call = calls.Count - 1; call >= Math.Max(0, calls.Count - Reach); call--)
        {
            if (calls[call].Texture == texture && Serves(calls[call].Scissor, scissor, bounds))
                return call;
            if (Touches(call, footprint))
                return -1;
        }
        return -1;
    }

    bool Touches(int call, PixelRect footprint)
    {
        if (!Overlap(calls[call].Union, footprint))
            return false;
        for (var quad = calls[call].First; quad >= 0; quad = quads[quad].Next)
        {
            if (Overlap(quads[quad].Footprint, footprint))
                return true;
        }
        return false;
    }

    void Join(int index, PixelRect footprint)
    {
        var call = calls[index];
        quads.Add(new Entry(footprint, index, -1));
        var quad = quads.Count - 1;
        if (call.Last >= 0)
            quads[call.Last] = quads[call.Last] with { Next = quad };
        calls[index] = call with
        {
            Union = call.Count == 0 ? footprint : Union(call.Union, footprint),
            First = call.First >= 0 ? call.First : quad,
            Last = quad,
            Count = call.Count + 1,
        };
    }

    static PixelRect Union(PixelRect a, PixelRect b)
    {
        var (left, top) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
        var (right, bottom) = (Math.Max(a.X + a.Width, b.X + b.Width), Math.Max(a.Y + a.Height, b.Y + b.Height));
        return new PixelRect(left, top, right - left, bottom - top);
    }

    readonly record struct Call(TTexture Texture, PixelRect Scissor, PixelRect Union, int First, int Last, int Count);

    readonly record struct Entry(PixelRect Footprint, int Call, int Next);
}
