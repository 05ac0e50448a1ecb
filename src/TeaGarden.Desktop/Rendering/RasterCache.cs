using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace TeaGarden.Desktop;

/// <summary>
/// Keeps pictures painted at the scales at which they are shown. What rests gets its exact scale; what moves makes do with one
/// close by, so a tween or a zoom repaints only now and then. Until a scale is ready, the nearest one stands in. A picture far
/// larger than the window at a scale, such as a backdrop the camera has closed in on, is painted there only in the tiles that
/// show, and a whole painting of it at a smaller scale stands in for the tiles not painted yet.
/// </summary>
sealed class RasterCache(GraphicsDevice device, Action<Picture, Exception> onBrokenPicture) : IDisposable
{
    const float MaxSide = 4090;
    const float MaxPixels = 8_000_000;
    const float MaxMagnification = 1.08f;
    const float MaxMinification = 1.6f;
    const float StepsPerOctave = 2;
    const float PopInSide = 200;
    const float SteadyScaleTolerance = 0.002f;
    const long BackdropBytes = 1 << 20;
    const int FramesBetweenSweeps = 60;
    const int SpareLifeInFrames = 600;
    const int TileLifeInFrames = 120;

    // Whole at a scale, a picture may take this many windows' worth of pixels; larger, it is painted in tiles.
    const long MostWholeWindows = 2;

    // The whole that stands in for the tiles keeps a little under the size at which tiles begin, lest it round over it.
    const float StandInShare = 0.98f;

    // A bitmap held back keeps the painters from taking on more, so a sharper scale waits no longer than this for a quiet frame.
    const int MostFramesHeldBack = 10;

    // The painters' bitmaps come and go between the heap's other blocks, and their pages stay with the process until trimmed.
    const long PaintedBytesBetweenTrims = 16 << 20;

    // A frame waits for pictures that have nothing to stand in for them until it has run this long in all, and spends this long on
    // sharper ones. A screen that opens with many new pictures shows them over the first frames of its entrance, so that none of
    // them costs a frame. New texts are waited for as long as the drawing has taken less than the first budget, however long the
    // rest of the frame took, since a text must never be missing.
    static readonly TimeSpan FirstSightBudget = TimeSpan.FromMilliseconds(6);
    static readonly TimeSpan SharpeningBudget = TimeSpan.FromMilliseconds(2);

    readonly Dictionary<Picture, Entry> entries = [];
    readonly List<(Entry Entry, Raster Raster)> idle = [];
    readonly HashSet<Texture2D> sparsePagesInSight = [];
    readonly Atlas atlas = new(device);
    readonly Painters painters = new();
    readonly Queue<(PaintJob Job, long Since)> heldBack = [];

    // What was ordered for a picture on the move, at a step of its zoom rather than at its own scale.
    readonly HashSet<PaintJob> zoomSteps = new(ReferenceEqualityComparer.Instance);

    // The pictures that took in a new scale while zooming, whose scales passed by on the way are let go at once.
    readonly List<Entry> zoomed = [];
    long frame;
    long sceneStart;
    long windowPixels;
    long frameStart;
    long drawingStart;
    bool hasChanged;
    bool hasShownNew;
    bool hasMadeTexture;
    int ordered;
    int unseen;
    int unseenBehind;
    long paintedSinceTrim;
    int newTexts;

    /// <summary>Whether everything that was asked for has been painted.</summary>
    public bool IsSettled => ordered == 0;

    /// <summary>Whether every picture asked for, in sight or behind a cover, has something painted to show.</summary>
    public bool HasPaintedAll => unseen == 0 && unseenBehind == 0;

    /// <summary>Whether this frame has neither asked for a picture nor taken one in, and nothing is still being painted.</summary>
    public bool IsCalm => IsSettled && !hasChanged;

    TimeSpan Spent => Stopwatch.GetElapsedTime(drawingStart);

    /// <param name="budgetInBytes">How much to keep of pictures out of sight.</param>
    /// <param name="windowPixels">How many pixels the window shows of the game.</param>
    /// <param name="frameStart">When the frame began, before the game's own work for it.</param>
    public void BeginFrame(long budgetInBytes, long windowPixels, long frameStart)
    {
        this.windowPixels = windowPixels;
        DropPassedScales(++frame);
        if (frame % FramesBetweenSweeps == 0 || atlas.Bytes > budgetInBytes * 5 / 4)
            Sweep(budgetInBytes);
        (this.frameStart, drawingStart) = (frameStart, Stopwatch.GetTimestamp());
        hasChanged = hasShownNew = hasMadeTexture = false;
    }

    /// <summary>Readies in a calm frame what a busy one would otherwise wait for.</summary>
    public void PrepareAhead() => atlas.PrepareSparePage();

    /// <summary>
    /// Lets the pictures of the scene that has gone go at the next sweep, unless the new one shows them by then: the title's
    /// backdrops are of no use in the garden, and would otherwise stay until the garden's own pictures pressed on the budget.
    /// </summary>
    public void ForgetLastScene() => sceneStart = frame;

    /// <summary>Sees to it that the picture gets painted at a scale that suits.</summary>
    /// <param name="seen">The part of the picture on the screen, in fractions of it: what its tiles must cover.</param>
    /// <param name="isBehind">
    /// Whether the picture lies behind a cover about to lift: painted like one in sight, but no frame waits for it.
    /// </param>
    public void Request(Picture picture, float density, float windowScale, bool isAtRest, Rect seen, bool isBehind = false)
    {
        if (!entries.TryGetValue(picture, out var entry))
            entries.Add(picture, entry = new Entry());
        var scale = Limit(picture, density * windowScale);
        var nearest = entry.Nearest(scale);
        var isZooming = Math.Abs(entry.WantedScale / scale - 1) > SteadyScaleTolerance;
        entry.WantedScale = scale;
        if (isZooming)
            entry.LastZoomingFrame = frame;
        if (entry.IsBroken)
            return;
        if (nearest != null && Suits(picture, nearest, scale, isAtRest))
        {
            // The scale suits, but what has come into sight since it was painted has not been painted at it yet.
            if (nearest.IsTile)
                OrderTiles(entry, picture, nearest.Scale, seen, isBehind);
            return;
        }
        if (entry.IsOrdered)
            return;
        // A backdrop is too dear to paint at every step of a zoom: it waits for the scale at which the zoom ends.
        var isBackdrop = nearest != null && Bitmap.BytesFor(Bitmap.Whole(picture.Size, nearest.Scale)) > BackdropBytes;
        if (isBackdrop && isZooming && !isAtRest)
            return;
        // What slides along at one scale has no use for the next step of a zoom.
        var isStep = !isAtRest && !isBackdrop && isZooming;
        if (isStep)
            scale = Limit(picture, windowScale * (nearest == null ? FirstDensity(picture, density) : NextStep(density)));
        if (IsTiled(picture, scale))
        {
            OrderTiles(entry, picture, scale, seen, isBehind);
            if (entry.NearestWhole(scale) == null)
                Order(entry, new PaintJob(picture, StandInScale(picture)), isBehind);
        }
        else if (entry.Nearest(scale)?.Scale != scale)
        {
            var job = new PaintJob(picture, scale);
            if (isStep)
                zoomSteps.Add(job);
            Order(entry, job, isBehind);
        }
    }

    /// <summary>Takes in what the painters have finished, as far as the frame's time allows.</summary>
    public void Collect()
    {
        // New texts are painted here as well as behind, so that the frame that first shows them has them all in time.
        while (Spent < FirstSightBudget && painters.PaintOneHere() is { } text)
            Store(text);
        if (heldBack.TryPeek(out var held) && MayMakeTexture(held.Job, held.Since))
            Store(heldBack.Dequeue().Job);
        while (unseen > 0 && Patience is { Ticks: > 0 } left && painters.Collect(left) is { } job)
            Take(job);
        while (painters.Collect(TimeSpan.Zero) is { } job)
        {
            Take(job);
            if (Spent > (unseen > 0 ? FirstSightBudget + SharpeningBudget : SharpeningBudget))
                break;
        }
    }

    TimeSpan Patience => FirstSightBudget - (newTexts > 0 ? Spent : Stopwatch.GetElapsedTime(frameStart));

    public void CollectAll()
    {
        while (heldBack.TryDequeue(out var held))
            Store(held.Job);
        while (ordered > 0 && painters.Collect(Timeout.InfiniteTimeSpan) is { } job)
            Store(job);
    }

    /// <summary>
    /// Adds the best there is of a requested picture, nothing while it has never been painted: a whole painting of it, or the
    /// tiles of its part on the screen, each with the piece of the picture to draw of it. A tile not painted yet is drawn from
    /// the whole that stands in.
    /// </summary>
    /// <param name="seen">The part of the picture on the screen, in fractions of it.</param>
    public void Find(Picture picture, float scale, Rect seen, List<(Raster Raster, Rect Piece)> shown)
    {
        var entry = entries[picture];
        if (entry.Nearest(Limit(picture, scale)) is not { } raster)
            return;
        raster.LastUsedFrame = frame;
        if (!raster.IsTile)
        {
            shown.Add((raster, Rect.Unit));
            return;
        }
        // Kept while the tiles show, so that it can stand in for those that come into sight.
        var standIn = entry.NearestWhole(raster.Scale);
        standIn?.LastUsedFrame = frame;
        var grid = new TileGrid(picture.Size, raster.Scale);
        var cells = grid.Covering(seen);
        for (var i = 0; i < cells.Count; i++)
        {
            if (entry.Tile(raster.Scale, cells[i]) is { } tile)
            {
                tile.LastUsedFrame = frame;
                shown.Add((tile, tile.Piece));
            }
            else if (standIn != null)
                shown.Add((standIn, grid.Fraction(cells[i])));
        }
    }

    public void Dispose()
    {
        painters.Dispose();
        while (heldBack.TryDequeue(out var held))
            held.Job.Bitmap?.Dispose();
        foreach (var raster in entries.Values.SelectMany(entry => entry.Rasters))
            atlas.Remove(raster);
        entries.Clear();
        atlas.Dispose();
    }

    static float Limit(Picture picture, float scale)
    {
        var longest = Math.Max(picture.Size.X, picture.Size.Y);
        var most = Math.Min(MaxSide / longest, MathF.Sqrt(MaxPixels / (picture.Size.X * picture.Size.Y)));
        return Math.Min(Math.Max(scale, 1 / longest), most);
    }

    // Panels stretch and texts are drawn whole, so only plain pictures are cut into tiles.
    bool IsTiled(Picture picture, float scale) =>
        picture is not TextPicture && picture.Border == 0 && WholePixels(picture, scale) > MostWholeWindows * windowPixels;

    static long WholePixels(Picture picture, float scale)
    {
        var whole = Bitmap.Whole(picture.Size, scale);
        return (long)whole.Width * whole.Height;
    }

    // The largest scale at which the picture is still painted whole.
    float StandInScale(Picture picture) =>
        Limit(picture, StandInShare * MathF.Sqrt(MostWholeWindows * windowPixels / (picture.Size.X * picture.Size.Y)));

    void OrderTiles(Entry entry, Picture picture, float scale, Rect seen, bool isBehind)
    {
        var cells = new TileGrid(picture.Size, scale).Covering(seen);
        for (var i = 0; i < cells.Count; i++)
        {
            if (entry.Tile(scale, cells[i]) == null && !entry.IsTileOrdered(scale, cells[i]))
                Order(entry, new PaintJob(picture, scale, cells[i]), isBehind);
        }
    }

    static bool Suits(Picture picture, Raster raster, float scale, bool isAtRest) =>
        IsExact(picture, raster.Scale, scale)
        || (!isAtRest && scale <= raster.Scale * MaxMagnification && raster.Scale <= scale * MaxMinification);

    static bool IsExact(Picture picture, float painted, float scale) =>
        Math.Abs(painted - scale) * Math.Max(picture.Size.X, picture.Size.Y) < 0.5f;

    /// <summary>
    /// Whether a finished step of a zoom has come too late: the zoom has ended, at a scale that the step does not suit, and the
    /// picture will be painted at that scale anyway. Uploading the step would make a texture, often one of its own, for the frame
    /// or two until then. A picture shown at two scales at once reads as zooming in every frame, and keeps its steps.
    /// </summary>
    bool IsTooLate(Entry entry, PaintJob job) =>
        zoomSteps.Contains(job)
        && entry.Rasters.Count > 0
        && frame - entry.LastZoomingFrame > 1
        && !IsExact(job.Picture, job.Scale, entry.WantedScale);

    // What first shows up tiny is most often popping in, on its way to its natural size.
    static float FirstDensity(Picture picture, float density) =>
        Math.Max(density, picture is TextPicture || picture.Border > 0 ? 1 : Math.Min(1, PopInSide / picture.Size.Length()));

    static float NextStep(float density) => float.Exp2(MathF.Ceiling(MathF.Log2(density) * StepsPerOctave - 0.1f) / StepsPerOctave);

    void Order(Entry entry, PaintJob job, bool isBehind = false)
    {
        // A tile that nothing stands in for leaves a hole until it comes, as a new picture would.
        var isFirst = job.Tile < 0 ? entry.Rasters.Count == 0 : entry.NearestWhole(job.Scale) == null;
        var sight = !isFirst ? Sight.Sharpening : isBehind ? Sight.FirstBehind : Sight.First;
        hasChanged = true;
        hasShownNew |= sight == Sight.First;
        entry.Orders.Add((job, sight));
        ordered++;
        Count(job, sight, 1);
        // A new text goes ahead of every other picture: a counter changes every frame, and would flicker behind a backdrop.
        var isNewText = sight == Sight.First && job.Picture is TextPicture;
        painters.Order(job, isNewText ? Haste.ThisFrame : isFirst ? Haste.FirstSight : Haste.Sharpening);
    }

    // What the frames wait for, and what a cover waits for before it lifts.
    void Count(PaintJob job, Sight sight, int change)
    {
        unseen += sight == Sight.First ? change : 0;
        newTexts += sight == Sight.First && job.Picture is TextPicture ? change : 0;
        unseenBehind += sight == Sight.FirstBehind ? change : 0;
    }

    // A frame makes at most one texture of its own for a picture, and a sharper scale of what shows already waits for a frame that
    // shows nothing new, or a few frames at most. A text is never held back.
    void Take(PaintJob job)
    {
        if (IsTooLate(entries[job.Picture], job))
            Store(job);
        else if (job is { Picture: not TextPicture, Bitmap: { } bitmap } && atlas.MakesOwnTexture(bitmap, IsPassing(job)) && !MayMakeTexture(job, frame))
            heldBack.Enqueue((job, frame));
        else
            Store(job);
    }

    // A step of a zoom, of a picture that shows already. Not a text, nor what pops in for the first time: those come by the dozen
    // as a screen opens, where a new page is the cheaper for them all.
    bool IsPassing(PaintJob job) => job.Picture is not TextPicture && zoomSteps.Contains(job) && entries[job.Picture].Rasters.Count > 0;

    bool MayMakeTexture(PaintJob job, long heldSince)
    {
        var isSharpening = entries[job.Picture].Rasters.Count > 0;
        var isBusy = hasShownNew || unseen > 0;
        if (hasMadeTexture || (isSharpening && isBusy && frame - heldSince < MostFramesHeldBack))
            return false;
        return hasMadeTexture = true;
    }

    void Store(PaintJob job)
    {
        var entry = entries[job.Picture];
        hasChanged = true;
        var isTooLate = IsTooLate(entry, job);
        var isPassing = IsPassing(job);
        zoomSteps.Remove(job);
        ordered--;
        Count(job, entry.TakeOrder(job), -1);
        using (var bitmap = job.Bitmap)
        {
            if (bitmap != null && !isTooLate)
            {
                var piece = job.Tile < 0 ? Rect.Unit : new TileGrid(job.Picture.Size, job.Scale).Fraction(job.Tile);
                var raster = atlas.Add(bitmap, job.Scale, job.Tile, piece, isPassing);
                raster.LastUsedFrame = frame;
                // A raster painted again to leave a page being emptied takes the place of the one it was painted for.
                if (entry.Tile(job.Scale, job.Tile) is { } replaced)
                    Drop(entry, replaced);
                entry.Rasters.Add(raster);
                if (frame - entry.LastZoomingFrame <= 1 && !entry.IsZoomed)
                {
                    entry.IsZoomed = true;
                    zoomed.Add(entry);
                }
            }
            else if (job.Error is { } error)
            {
                entry.IsBroken = true;
                onBrokenPicture(job.Picture, error);
            }
        }
        paintedSinceTrim += job.Bytes;
        if (ordered == 0 && paintedSinceTrim >= PaintedBytesBetweenTrims)
        {
            paintedSinceTrim = 0;
            NativeHeap.TrimSoon();
        }
    }

    /// <summary>
    /// Drops what the last scene showed and this one has not, old texts, spare scales and tiles out of sight, and then, while over
    /// the budget, whatever has been out of sight the longest.
    /// </summary>
    void Sweep(long budgetInBytes)
    {
        // Only once the new scene has drawn a frame of its own, which is what marks the pictures that it shows too.
        var lastScene = frame > sceneStart + 1 ? sceneStart : 0;
        foreach (var (picture, entry) in entries)
        {
            for (var i = entry.Rasters.Count - 1; i >= 0 && !entry.IsOrdered; i--)
            {
                var raster = entry.Rasters[i];
                var age = frame - raster.LastUsedFrame;
                if (raster.LastUsedFrame <= lastScene
                    || (raster.IsTile ? age > TileLifeInFrames : age > SpareLifeInFrames && (picture is TextPicture || entry.Rasters.Count > 1)))
                    Drop(entry, raster);
                else if (age > 1 && atlas.Bytes > budgetInBytes)
                    idle.Add((entry, raster));
            }
            if (entry is { Rasters.Count: 0, IsOrdered: false, IsBroken: false })
            {
                entries.Remove(picture);
                picture.Unload();
            }
        }
        idle.Sort(static (a, b) => a.Raster.LastUsedFrame.CompareTo(b.Raster.LastUsedFrame));
        for (var i = 0; i < idle.Count && atlas.Bytes > budgetInBytes; i++)
            Drop(idle[i].Entry, idle[i].Raster);
        idle.Clear();
        DropSparsePages();
    }

    /// <summary>
    /// Frees the mostly empty pages that show nothing and that the others can do without: a page holds its whole texture while a
    /// single slot of it is taken, and the few pictures on it are painted again should they come back.
    /// </summary>
    void DropSparsePages()
    {
        foreach (var entry in entries.Values)
        {
            foreach (var raster in entry.Rasters)
            {
                if (!atlas.IsOnPageThatCanGo(raster))
                    continue;
                if (entry.IsOrdered || frame - raster.LastUsedFrame <= 1)
                    sparsePagesInSight.Add(raster.Texture);
                else
                    idle.Add((entry, raster));
            }
        }
        foreach (var (entry, raster) in idle)
        {
            if (!sparsePagesInSight.Contains(raster.Texture))
                Drop(entry, raster);
        }
        idle.Clear();
        sparsePagesInSight.Clear();
        EmptySparsePage();
    }

    /// <summary>
    /// Moves what a mostly empty page shows onto the other pages, by painting it again, so that the page can go: pictures come and
    /// go, and would otherwise leave a texture each for the one or two of them that stay.
    /// </summary>
    void EmptySparsePage()
    {
        if (atlas.StartEmptyingPage() is not { } page)
            return;
        foreach (var (picture, entry) in entries)
        {
            for (var i = entry.Rasters.Count - 1; i >= 0; i--)
            {
                var raster = entry.Rasters[i];
                if (raster.Texture != page)
                    continue;
                if (frame - raster.LastUsedFrame <= 1)
                    Order(entry, new PaintJob(picture, raster.Scale, raster.Tile));
                else
                    Drop(entry, raster);
            }
        }
    }

    /// <summary>
    /// Drops the whole paintings of a zooming picture that the last frame did not show, once it showed another: a glide from the
    /// garden into the care screen paints each decoration at three or four scales in half a second, and the sweep, once a second,
    /// came too late to keep them from all being held at once.
    /// </summary>
    void DropPassedScales(long frame)
    {
        for (var i = zoomed.Count - 1; i >= 0; i--)
        {
            var entry = zoomed[i];
            if (entry.HasWholeShownSince(frame - 1))
            {
                for (var j = entry.Rasters.Count - 1; j >= 0; j--)
                {
                    if (entry.Rasters[j] is { IsTile: false } raster && frame - raster.LastUsedFrame > 1)
                        Drop(entry, raster);
                }
            }
            // Kept on until the scale that the zoom ended at has come and taken over; a picture that shows at two scales at once
            // keeps both.
            var sinceZooming = frame - entry.LastZoomingFrame;
            if (sinceZooming > 1 && !entry.IsOrdered && (entry.Wholes <= 1 || sinceZooming > FramesBetweenSweeps))
            {
                entry.IsZoomed = false;
                zoomed.RemoveAt(i);
            }
        }
    }

    void Drop(Entry entry, Raster raster)
    {
        entry.Rasters.Remove(raster);
        atlas.Remove(raster);
    }

    /// <summary>What a picture being painted stands in place of.</summary>
    enum Sight
    {
        /// <summary>A sharper scale of what shows already.</summary>
        Sharpening,

        /// <summary>Nothing: it leaves a hole in sight until it comes.</summary>
        First,

        /// <summary>Nothing, behind a cover about to lift.</summary>
        FirstBehind,
    }

    sealed class Entry
    {
        public List<Raster> Rasters { get; } = [];

        /// <summary>The jobs being painted, and whether each was ordered with nothing to stand in for it.</summary>
        public List<(PaintJob Job, Sight Sight)> Orders { get; } = [];

        public float WantedScale { get; set; }

        /// <summary>The last frame in which the picture was asked for at another scale than just before.</summary>
        public long LastZoomingFrame { get; set; }

        /// <summary>Whether the picture is among those whose passed scales are dropped.</summary>
        public bool IsZoomed { get; set; }
        public bool IsOrdered => Orders.Count > 0;
        public bool IsBroken { get; set; }

        /// <summary>Distance is measured against the tolerances, so if any raster suits a moving picture, the nearest does.</summary>
        public Raster? Nearest(float scale) => Nearest(scale, wholeOnly: false);

        public Raster? NearestWhole(float scale) => Nearest(scale, wholeOnly: true);

        // Loops rather than searches with lambdas, which would allocate on every frame that shows tiles.
        public Raster? Tile(float scale, int tile)
        {
            foreach (var raster in Rasters)
            {
                if (raster.Tile == tile && raster.Scale == scale)
                    return raster;
            }
            return null;
        }

        public int Wholes
        {
            get
            {
                var wholes = 0;
                foreach (var raster in Rasters)
                    wholes += raster.IsTile ? 0 : 1;
                return wholes;
            }
        }

        public bool HasWholeShownSince(long frame)
        {
            foreach (var raster in Rasters)
            {
                if (!raster.IsTile && raster.LastUsedFrame >= frame)
                    return true;
            }
            return false;
        }

        public bool IsTileOrdered(float scale, int tile)
        {
            foreach (var (job, _) in Orders)
            {
                if (job.Tile == tile && job.Scale == scale)
                    return true;
            }
            return false;
        }

        /// <summary>Forgets the order of a finished job, and tells whether it had been ordered with nothing to stand in for it.</summary>
        public Sight TakeOrder(PaintJob job)
        {
            for (var i = 0; ; i++)
            {
                if (ReferenceEquals(Orders[i].Job, job))
                {
                    var sight = Orders[i].Sight;
                    Orders.RemoveAt(i);
                    return sight;
                }
            }
        }

        Raster? Nearest(float scale, bool wholeOnly)
        {
            (Raster? Raster, float Distance) best = (null, float.PositiveInfinity);
            foreach (var raster in Rasters)
            {
                var distance = raster.Scale >= scale
                    ? (raster.Scale / scale - 1) / (MaxMinification - 1)
                    : (scale / raster.Scale - 1) / (MaxMagnification - 1);
                if (distance < best.Distance && !(wholeOnly && raster.IsTile))
                    best = (raster, distance);
            }
            return best.Raster;
        }
    }
}
