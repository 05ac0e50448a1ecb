using Microsoft.Xna.Framework.Graphics;

namespace TeaGarden.Desktop;

/// <summary>
/// Drops what the last scene showed and this one has not, old texts, spare scales and tiles out of sight, and then, while over
/// the budget, whatever has been out of sight the longest; and frees the atlas's mostly empty pages.
/// </summary>
/// <param name="repaint">Orders a picture in sight painted again, at the same scale, to move it off a page that is to go.</param>
sealed class RasterSweep(RasterStore store, Action<RasterEntry, PaintJob> repaint)
{
    public const int FramesBetweenSweeps = 60;

    const int SpareLifeInFrames = 600;
    const int TileLifeInFrames = 120;

    // By then the new scene has asked for what it shows, behind the loading screen too: what only the last one showed goes before
    // the new one's pictures are all painted beside it.
    const int FramesToMarkNewScene = 3;

    readonly List<(RasterEntry Entry, Raster Raster)> idle = [];
    readonly HashSet<Texture2D> sparsePagesInSight = [];
    long sceneStart;

    /// <summary>Lets the pictures that the scenes so far have shown go, unless the next scene shows them too.</summary>
    public void ForgetLastScene(long frame) => sceneStart = frame;

    public bool IsDue(long frame) => frame % FramesBetweenSweeps == 0 || frame == sceneStart + FramesToMarkNewScene;

    public void Sweep(long frame, long budgetInBytes)
    {
        // Only once the new scene has drawn a frame of its own, which is what marks the pictures that it shows too.
        var lastScene = frame > sceneStart + 1 ? sceneStart : 0;
        foreach (var (picture, entry) in store.Entries)
        {
            for (var i = entry.Rasters.Count - 1; i >= 0 && !entry.IsOrdered; i--)
            {
                var raster = entry.Rasters[i];
                var age = frame - raster.LastUsedFrame;
                if (raster.LastUsedFrame <= lastScene
                    || (raster.IsTile ? age > TileLifeInFrames : age > SpareLifeInFrames && (picture is TextPicture || entry.Rasters.Count > 1)))
                    store.Drop(entry, raster);
                else if (age > 1 && store.Atlas.Bytes > budgetInBytes)
                    idle.Add((entry, raster));
            }
            // One that has failed keeps count of its tries.
            if (entry is { Rasters.Count: 0, IsOrdered: false, Failures: null })
            {
                store.Entries.Remove(picture);
                picture.Unload();
            }
        }
        idle.Sort(static (a, b) => a.Raster.LastUsedFrame.CompareTo(b.Raster.LastUsedFrame));
        for (var i = 0; i < idle.Count && store.Atlas.Bytes > budgetInBytes; i++)
            store.Drop(idle[i].Entry, idle[i].Raster);
        idle.Clear();
        DropSparsePages(frame);
    }

    /// <summary>
    /// Frees the mostly empty pages that show nothing and that the others can do without: a page holds its whole texture while a
    /// single slot of it is taken, and the few pictures on it are painted again should they come back.
    /// </summary>
    void DropSparsePages(long frame)
    {
        foreach (var entry in store.Entries.Values)
        {
            foreach (var raster in entry.Rasters)
            {
                if (!store.Atlas.IsOnPageThatCanGo(raster))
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
                store.Drop(entry, raster);
        }
        idle.Clear();
        sparsePagesInSight.Clear();
        EmptySparsePage(frame);
    }

    /// <summary>
    /// Moves what a mostly empty page shows onto the other pages, by painting it again, so that the page can go: pictures come and
    /// go, and would otherwise leave a texture each for the one or two of them that stay.
    /// </summary>
    void EmptySparsePage(long frame)
    {
        if (store.Atlas.StartEmptyingPage() is not { } page)
            return;
        foreach (var (picture, entry) in store.Entries)
        {
            for (var i = entry.Rasters.Count - 1; i >= 0; i--)
            {
                var raster = entry.Rasters[i];
                if (raster.Texture != page)
                    continue;
                if (frame - raster.LastUsedFrame <= 1)
                    repaint(entry, new PaintJob(picture, raster.Scale, raster.Tile));
                else
                    store.Drop(entry, raster);
            }
        }
    }
}
