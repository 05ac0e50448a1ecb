using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace TeaGarden.Desktop;

/// <summary>Draws a frame's quads, letterboxed, onto the device's current target.</summary>
sealed class QuadRenderer(GraphicsDevice device, Action<Picture, Exception> onBrokenPicture) : IDisposable
{
    // Pictures are kept up to this many screens' worth of pixels, those in sight among them, enough for the garden and the screens
    // last opened over it; the rest are painted again should they come back. A larger cache mostly keeps what nothing shows.
    const long MinCacheBytes = 16 << 20;
    const long CachedScreens = 8;

    static readonly Xna.Color BarColor = new(0x3B, 0x2C, 0x21);

    readonly RasterCache cache = new(device, onBrokenPicture);
    readonly QuadBatch batch = new(device);
    readonly List<(int Index, bool IsAtRest, Rect Seen)> visible = [];
    readonly List<(Raster Raster, Rect Piece)> shown = [];
    readonly List<Placed> placed = [];
    readonly List<Rect> pieces = [];
    readonly Cover cover = new();
    HashSet<int> poses = [];
    HashSet<int> lastPoses = [];

    /// <summary>How many draw calls the last frame took.</summary>
    public int DrawCalls => batch.LastCallCount;

    /// <summary>Whether the last frame showed every picture, at the scale it asked for.</summary>
    public bool IsSettled => cache.IsSettled;

    /// <summary>Whether the last frame showed only pictures that the one before had shown, with nothing left to paint.</summary>
    public bool IsCalm => cache.IsCalm;

    /// <summary>Whether every picture of the last frame, shown or behind a cover, has something painted to show.</summary>
    public bool HasPaintedAll => cache.HasPaintedAll;

    /// <summary>How many of the last frame's quads in sight had nothing painted to show yet.</summary>
    public int Unpainted { get; private set; }

    /// <summary>Readies in a calm frame what the frame that opens a screen would otherwise wait for.</summary>
    public void PrepareAhead() => cache.PrepareAhead();

    /// <summary>Lets go, soon, of the pictures that only the scene before the one just loaded showed.</summary>
    public void ForgetLastScene() => cache.ForgetLastScene();

    /// <summary>Draws a frame of a running game; a picture that takes long to paint joins in a few frames later.</summary>
    /// <param name="behind">What a cover about to lift hides: painted ahead, not drawn.</param>
    /// <param name="frameStart">When the frame began, before the game's own work for it.</param>
    public void Draw(ReadOnlySpan<Quad> quads, ReadOnlySpan<Quad> behind, CameraResolution resolution, long frameStart)
    {
        BeginFrame(resolution, frameStart);
        Request(quads, resolution, isStill: false);
        RequestBehind(behind, resolution);
        cache.Collect();
        Submit(quads, resolution);
    }

    /// <summary>Draws a frame with every picture at its exact scale, however long that takes.</summary>
    public void DrawStill(ReadOnlySpan<Quad> quads, CameraResolution resolution)
    {
        BeginFrame(resolution, Stopwatch.GetTimestamp());
        // A picture is painted at one scale at a time, and the frame may show it at several.
        Request(quads, resolution, isStill: true);
        do
        {
            cache.CollectAll();
            Request(quads, resolution, isStill: true);
        }
        while (!cache.IsSettled);
        Submit(quads, resolution);
    }

    public void Dispose()
    {
        cache.Dispose();
        batch.Dispose();
    }

    void BeginFrame(CameraResolution resolution, long frameStart)
    {
        var viewport = resolution.Viewport;
        var pixels = (long)viewport.Width * viewport.Height;
        cache.BeginFrame(Math.Max(MinCacheBytes, CachedScreens * pixels * sizeof(uint)), pixels, frameStart);
    }

    void Request(ReadOnlySpan<Quad> quads, CameraResolution resolution, bool isStill)
    {
        (poses, lastPoses) = (lastPoses, poses);
        poses.Clear();
        visible.Clear();
        Request(quads, resolution, isStill, isBehind: false);
    }

    // Kept like what shows, lest the cache let go of what is about to.
    void RequestBehind(ReadOnlySpan<Quad> behind, CameraResolution resolution)
    {
        var count = visible.Count;
        Request(behind, resolution, isStill: false, isBehind: true);
        var windowScale = resolution.ScreenToWindow.M22;
        for (var i = count; i < visible.Count; i++)
        {
            ref readonly var quad = ref behind[visible[i].Index];
            shown.Clear();
            cache.Find(quad.Picture, quad.Density * windowScale, visible[i].Seen, shown);
        }
        visible.RemoveRange(count, visible.Count - count);
    }

    void Request(ReadOnlySpan<Quad> quads, CameraResolution resolution, bool isStill, bool isBehind)
    {
        var windowScale = resolution.ScreenToWindow.M22;
        var screen = Rect.Between(Vector2.Zero, CameraResolution.ScreenSize);
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            var hasArea = quad is { Tint.A: > 0, Density: > 0 } && float.IsNormal(quad.Transform.GetDeterminant());
            var onScreen = quad.Clip.Intersect(screen);
            if (!hasArea || !Rect.Unit.Transform(quad.Transform).Overlaps(onScreen))
                continue;
            var pose = HashCode.Combine(quad.Picture, quad.Transform, windowScale);
            var isAtRest = isStill || lastPoses.Contains(pose);
            var seen = TileGrid.Seen(quad, onScreen);
            poses.Add(pose);
            visible.Add((i, isAtRest, seen));
            cache.Request(quad.Picture, quad.Density, windowScale, isAtRest, seen, isBehind);
        }
    }

    void Submit(ReadOnlySpan<Quad> quads, CameraResolution resolution)
    {
        device.Viewport = new Viewport(0, 0, resolution.WindowWidth, resolution.WindowHeight);
        device.Clear(BarColor);
        Place(quads, resolution.ScreenToWindow);
        Uncover();
        batch.Begin();
        foreach (var quad in placed)
        {
            if (quad.Pieces < 0)
                batch.Add(quad.Texture, quad.Texels, quad.Place, quad.Tint, quad.Clip);
            for (var i = quad.FirstPiece; i < quad.FirstPiece + quad.Pieces; i++)
            {
                var (texels, place) = PieceOf(quad, pieces[i]);
                batch.Add(quad.Texture, texels, place, quad.Tint, quad.Clip);
            }
        }
        batch.Flush();
    }

    void Place(ReadOnlySpan<Quad> quads, Matrix3x2 toWindow)
    {
        var screen = Rect.Between(Vector2.Zero, CameraResolution.ScreenSize);
        placed.Clear();
        Unpainted = 0;
        foreach (var (index, isAtRest, seen) in visible)
        {
            ref readonly var quad = ref quads[index];
            shown.Clear();
            cache.Find(quad.Picture, quad.Density * toWindow.M22, seen, shown);
            Unpainted += shown.Count == 0 ? 1 : 0;
            foreach (var (raster, held) in shown)
            {
                var (piece, place) = Trimmed(quad, raster, held);
                if (piece.IsEmpty)
                    continue;
                // From fractions of the picture to those of the piece that the raster holds, and on to its texels.
                var texels = raster.Texels.Part(raster.Piece.FractionsOf(piece));
                place *= toWindow;
                AlignWithPixels(quad, isAtRest, ref place, ref texels);
                var clip = quad.Clip.Intersect(screen).Transform(toWindow);
                placed.Add(new Placed(raster.Texture, texels, place, quad.Tint, clip, raster.Opaque));
            }
        }
    }

    // From the front to the back, so that each quad knows what the opaque ones drawn after it hide.
    void Uncover()
    {
        Span<Rect> cut = stackalloc Rect[Cover.MaxPieces];
        cover.Clear();
        pieces.Clear();
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            var quad = placed[i];
            var scissor = PixelGrid.Snap(quad.Clip);
            if (!IsUpright(quad.Place))
            {
                if (cover.Hides(Rect.Unit.Transform(quad.Place).Intersect(scissor)))
                    placed[i] = quad with { Pieces = 0 };
                continue;
            }
            var area = Upright(quad.Place).Intersect(scissor);
            var count = cover.Uncovered(area, cut);
            if (count != 1 || cut[0] != area)
            {
                placed[i] = quad with { FirstPiece = pieces.Count, Pieces = count };
                foreach (var piece in cut[..count])
                    pieces.Add(piece);
            }
            if (quad.Tint.A >= 1)
                cover.Add(Hidden(quad, scissor));
        }
    }

    static bool IsUpright(in Matrix3x2 place) => place.M12 == 0 && place.M21 == 0;

    static Rect Upright(in Matrix3x2 place) => Rect.Between(
        Vector2.Min(place.Translation, place.Translation + new Vector2(place.M11, place.M22)),
        Vector2.Max(place.Translation, place.Translation + new Vector2(place.M11, place.M22)));

    /// <summary>
    /// The whole pixels that an upright quad makes opaque: those whose filtered texels all lie in the raster's opaque ones.
    /// </summary>
    static PixelRect Hidden(in Placed quad, Rect scissor)
    {
        var opaque = quad.Opaque.ToRect().Inflate(-1).Intersect(quad.Texels);
        if (opaque.IsEmpty)
            return default;
        var area = quad.Texels.FractionsOf(opaque).Transform(quad.Place).Intersect(scissor);
        var (left, top) = ((int)MathF.Ceiling(area.X), (int)MathF.Ceiling(area.Y));
        var (right, bottom) = ((int)MathF.Floor(area.Max.X), (int)MathF.Floor(area.Max.Y));
        return right > left && bottom > top ? new PixelRect(left, top, right - left, bottom - top) : default;
    }

    /// <summary>The texels and the place of a piece of an upright quad, cut out of it along the same mapping.</summary>
    static (Rect Texels, Matrix3x2 Place) PieceOf(in Placed quad, Rect piece)
    {
        var place = quad.Place;
        var (first, last) = ((piece.Min - place.Translation) / new Vector2(place.M11, place.M22),
            (piece.Max - place.Translation) / new Vector2(place.M11, place.M22));
        var within = Rect.Between(Vector2.Min(first, last), Vector2.Max(first, last));
        return (quad.Texels.Part(within), Matrix3x2.CreateScale(within.Size) * Matrix3x2.CreateTranslation(within.Min) * place);
    }

    /// <summary>
    /// The piece of the picture to draw, within the part of it held, less its fully transparent margins, and where that piece lies
    /// on the screen. Software rendering pays for every pixel covered, and many pictures are mostly empty. Panels keep their
    /// slices whole.
    /// </summary>
    static (Rect Piece, Matrix3x2 Place) Trimmed(in Quad quad, Raster raster, Rect held)
    {
        var piece = quad.Source.Intersect(held).Intersect(raster.Piece.Part(raster.Visible));
        if (quad.Picture.Border > 0 || piece == quad.Source || piece.IsEmpty)
            return (piece.IsEmpty ? piece : quad.Source, quad.Transform);
        var within = quad.Source.FractionsOf(piece);
        return (piece, Matrix3x2.CreateScale(within.Size) * Matrix3x2.CreateTranslation(within.Min) * quad.Transform);
    }

    /// <summary>Upright text, panels and resting pictures are put on whole pixels to be crisp; the rest glides between them.</summary>
    static void AlignWithPixels(in Quad quad, bool isAtRest, ref Matrix3x2 place, ref Rect texels)
    {
        const float Upright = 0.01f;
        if (Math.Abs(place.M12) > Upright || Math.Abs(place.M21) > Upright)
            return;
        var area = new Rect(place.M31, place.M32, place.M11, place.M22);
        if (quad.Picture is TextPicture && Vector2.DistanceSquared(area.Size, texels.Size) < 1)
            area = Rect.Between(PixelGrid.Snap(area.Min), PixelGrid.Snap(area.Min) + texels.Size);
        else if (isAtRest || quad.Picture.Border > 0)
            area = PixelGrid.Snap(area);
        if (quad.Picture.Border > 0 && PixelGrid.Snap(texels) is { IsEmpty: false } slice)
            texels = slice;
        place = new Matrix3x2(area.Width, 0, 0, area.Height, area.X, area.Y);
    }

    /// <summary>A quad ready to be drawn, and the pieces of it that are seen: all of it while <see cref="Pieces"/> is negative.</summary>
    readonly record struct Placed(Texture2D Texture, Rect Texels, Matrix3x2 Place, Color Tint, Rect Clip, PixelRect Opaque)
    {
        public int FirstPiece { get; init; }
        public int Pieces { get; init; } = -1;
    }
}
