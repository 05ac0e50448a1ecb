using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace TeaGarden.Desktop;

/// <summary>
/// Keeps pictures painted at the scales at which they are shown. What rests gets its exact scale; what moves makes do with one
/// close by, so a tween or a zoom repaints only now and then. Until a scale is ready, the nearest one stands in. A picture far
/// larger than the window at a scale, such as a backdrop the camera has closed in on, is painted there only in the tiles that
/// show, and a whole painting of it at a smaller scale stands in for the tiles not painted yet.
/// </summary>
sealed class RasterCache : IDisposable
{
    const float SteadyScaleTolerance = 0.002f;
    const long BackdropBytes = 1 << 20;

    // A bitmap held back keeps the painters from taking on more, so a sharper scale waits no longer than this for a quiet frame.
    const int MostFramesHeldBack = 10;

    // The painters' bitmaps come and go between the heap's other blocks, and their pages stay with the process until trimmed. A
    // busy scene such as the cafe paints a few megabytes of counters and texts in half a minute: at 16 MB between trims, it held
    // 7 MB of free pages, which the load that followed added its own to. A trim takes about a millisecond, on a pool thread.
    const long PaintedBytesBetweenTrims = 2 << 20;

    // A frame waits for pictures that have nothing to stand in for them until it has run this long in all, and spends this long on
    // sharper ones. A screen that opens with many new pictures shows them over the first frames of its entrance, so that none of
    // them costs a frame. New texts are waited for as long as the drawing has taken less than the first budget, however long the
    // rest of the frame took, since a text must never be missing.
    static readonly TimeSpan FirstSightBudget = TimeSpan.FromMilliseconds(6);
    static readonly TimeSpan SharpeningBudget = TimeSpan.FromMilliseconds(2);

    readonly Action<Picture, Exception> onBrokenPicture;
    readonly RasterStore store;
    readonly RasterSweep sweep;
    readonly PassedScales passedScales;
    readonly Painters painters = new();
    readonly Queue<(PaintJob Job, long Since)> heldBack = [];

    // What was ordered for a picture on the move, at a step of its zoom rather than at its own scale.
    readonly HashSet<PaintJob> zoomSteps = new(ReferenceEqualityComparer.Instance);
    long frame;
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

    public RasterCache(GraphicsDevice device, Action<Picture, Exception> onBrokenPicture)
    {
        this.onBrokenPicture = onBrokenPicture;
        store = new RasterStore(device);
        sweep = new RasterSweep(store, (entry, job) => Order(entry, job));
        passedScales = new PassedScales(store);
    }

    /// <summary>Whether everything that was asked for has been painted.</summary>
    public bool IsSettled => ordered == 0;

    /// <summary>Whether every picture asked for, in sight or behind a cover, has something painted to show.</summary>
    public bool HasPaintedAll => unseen == 0 && unseenBehind == 0;

    /// <summary>Whether this frame has neither asked for a picture nor taken one in, and nothing is still being painted.</summary>
    public bool IsCalm => IsSettled && !hasChanged;

    TimeSpan Spent => Stopwatch.GetElapsedTime(drawingStart);

    Atlas Atlas => store.Atlas;

    /// <param name="budgetInBytes">How much to keep of pictures out of sight.</param>
    /// <param name="windowPixels">How many pixels the window shows of the game.</param>
    /// <param name="frameStart">When the frame began, before the game's own work for it.</param>
    public void BeginFrame(long budgetInBytes, long windowPixels, long frameStart)
    {
        this.windowPixels = windowPixels;
        passedScales.Drop(++frame);
        if (sweep.IsDue(frame) || Atlas.Bytes > budgetInBytes * 5 / 4)
            sweep.Sweep(frame, budgetInBytes);
        (this.frameStart, drawingStart) = (frameStart, Stopwatch.GetTimestamp());
        hasChanged = hasShownNew = hasMadeTexture = false;
    }

    /// <summary>Readies in a calm frame what a busy one would otherwise wait for.</summary>
    public void PrepareAhead() => Atlas.PrepareSparePage();

    /// <summary>
    /// Lets the pictures of the scene that has gone go at the next sweep, unless the new one shows them by then: the title's
    /// backdrops are of no use in the garden, and would otherwise stay until the garden's own pictures pressed on the budget.
    /// </summary>
    public void ForgetLastScene() => sweep.ForgetLastScene(frame);

    /// <summary>Sees to it that the picture gets painted at a scale that suits.</summary>
    /// <param name="seen">The part of the picture on the screen, in fractions of it: what its tiles must cover.</param>
    /// <param name="isBehind">
    /// Whether the picture lies behind a cover about to lift: painted like one in sight, but no frame waits for it.
    /// </param>
    public void Request(Picture picture, float density, float windowScale, bool isAtRest, Rect seen, bool isBehind = false)
    {
        var entry = store.For(picture);
        var scale = RasterScale.Limit(picture, density * windowScale);
        var nearest = entry.Nearest(scale);
        var isZooming = Math.Abs(entry.WantedScale / scale - 1) > SteadyScaleTolerance;
        entry.WantedScale = scale;
        entry.Motion.Note(frame, scale);
        if (isZooming)
            entry.LastZoomingFrame = frame;
        if (entry.Failures is { } failures && !failures.MayTry(frame))
            return;
        if (nearest != null && RasterScale.Suits(picture, nearest, scale, isAtRest))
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
        // Nor has a zoom that is about to end a little past what the nearest painting suits: it is painted once, where it ends.
        if (isStep && nearest is { IsTile: false } && entry.Motion.WaitsForRest(nearest.Scale, scale))
            return;
        if (isStep)
        {
            var stepDensity = nearest == null ? RasterScale.FirstDensity(picture, density) : RasterScale.NextStep(density);
            scale = RasterScale.Limit(picture, windowScale * stepDensity);
        }
        if (RasterScale.IsTiled(picture, scale, windowPixels))
        {
            OrderTiles(entry, picture, scale, seen, isBehind);
            if (entry.NearestWhole(scale) == null)
                Order(entry, new PaintJob(picture, RasterScale.StandIn(picture, windowPixels)), isBehind);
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
        var entry = store[picture];
        if (entry.Nearest(RasterScale.Limit(picture, scale)) is not { } raster)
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
        store.Dispose();
    }

    void OrderTiles(RasterEntry entry, Picture picture, float scale, Rect seen, bool isBehind)
    {
        var cells = new TileGrid(picture.Size, scale).Covering(seen);
        for (var i = 0; i < cells.Count; i++)
        {
            if (entry.Tile(scale, cells[i]) == null && !entry.IsTileOrdered(scale, cells[i]))
                Order(entry, new PaintJob(picture, scale, cells[i]), isBehind);
        }
    }

    /// <summary>
    /// Whether a finished step of a zoom has come too late: the zoom has ended, at a scale that the step does not suit, and the
    /// picture will be painted at that scale anyway. Uploading the step would make a texture, often one of its own, for the frame
    /// or two until then. A picture shown at two scales at once reads as zooming in every frame, and keeps its steps.
    /// </summary>
    bool IsTooLate(RasterEntry entry, PaintJob job) =>
        zoomSteps.Contains(job)
        && entry.Rasters.Count > 0
        && frame - entry.LastZoomingFrame > 1
        && !RasterScale.IsExact(job.Picture, job.Scale, entry.WantedScale);

    void Order(RasterEntry entry, PaintJob job, bool isBehind = false)
    {
        // A tile that nothing stands in for leaves a hole until it comes, as a new picture would.
        var isFirst = job.Tile < 0 ? entry.Rasters.Count == 0 : entry.NearestWhole(job.Scale) == null;
        var reason = !isFirst ? PaintReason.Sharpening : isBehind ? PaintReason.FirstBehind : PaintReason.FirstSight;
        hasChanged = true;
        hasShownNew |= reason == PaintReason.FirstSight;
        entry.Orders.Add((job, reason));
        ordered++;
        Count(job, reason, 1);
        // A new text goes ahead of every other picture: a counter changes every frame, and would flicker behind a backdrop.
        var isNewText = reason == PaintReason.FirstSight && job.Picture is TextPicture;
        painters.Order(job, isNewText ? Haste.ThisFrame : isFirst ? Haste.FirstSight : Haste.Sharpening);
    }

    // What the frames wait for, and what a cover waits for before it lifts.
    void Count(PaintJob job, PaintReason reason, int change)
    {
        unseen += reason == PaintReason.FirstSight ? change : 0;
        newTexts += reason == PaintReason.FirstSight && job.Picture is TextPicture ? change : 0;
        unseenBehind += reason == PaintReason.FirstBehind ? change : 0;
    }

    // A frame makes at most one texture of its own for a picture, and a sharper scale of what shows already waits for a frame that
    // shows nothing new, or a few frames at most. A text is never held back.
    void Take(PaintJob job)
    {
        if (IsTooLate(store[job.Picture], job))
            Store(job);
        else if (job is { Picture: not TextPicture, Bitmap: { } bitmap } && Atlas.MakesOwnTexture(bitmap, IsPassing(job)) && !MayMakeTexture(job, frame))
            heldBack.Enqueue((job, frame));
        else
            Store(job);
    }

    // A step of a zoom, of a picture that shows already. Not a text, nor what pops in for the first time: those come by the dozen
    // as a screen opens, where a new page is the cheaper for them all.
    bool IsPassing(PaintJob job) => job.Picture is not TextPicture && zoomSteps.Contains(job) && store[job.Picture].Rasters.Count > 0;

    bool MayMakeTexture(PaintJob job, long heldSince)
    {
        var isSharpening = store[job.Picture].Rasters.Count > 0;
        var isBusy = hasShownNew || unseen > 0;
        if (hasMadeTexture || (isSharpening && isBusy && frame - heldSince < MostFramesHeldBack))
            return false;
        return hasMadeTexture = true;
    }

    void Store(PaintJob job)
    {
        var entry = store[job.Picture];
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
                store.Add(entry, job, bitmap, isPassing, frame);
                passedScales.OnPainted(entry, frame);
                entry.Failures = null;
            }
            else if (job.Error is { } error && (entry.Failures ??= new PaintFailures()).Note(frame))
                onBrokenPicture(job.Picture, error);
        }
        paintedSinceTrim += job.Bytes;
        if (ordered == 0 && paintedSinceTrim >= PaintedBytesBetweenTrims)
        {
            paintedSinceTrim = 0;
            NativeHeap.TrimSoon();
        }
    }
}
