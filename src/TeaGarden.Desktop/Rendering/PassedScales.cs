namespace TeaGarden.Desktop;

/// <summary>
/// Drops the whole paintings of a zooming picture that the last frame did not show, once it showed another: a glide from the
/// garden into the care screen paints each decoration at three or four scales in half a second, and the sweep, once a second,
/// came too late to keep them from all being held at once.
/// </summary>
sealed class PassedScales(RasterStore store)
{
    // The pictures that took in a new scale while zooming, whose scales passed by on the way are let go at once.
    readonly List<RasterEntry> zoomed = [];

    /// <summary>Hears of a painting that a picture has just taken in.</summary>
    public void OnPainted(RasterEntry entry, long frame)
    {
        if (frame - entry.LastZoomingFrame <= 1 && !entry.IsZoomed)
        {
            entry.IsZoomed = true;
            zoomed.Add(entry);
        }
    }

    public void Drop(long frame)
    {
        for (var i = zoomed.Count - 1; i >= 0; i--)
        {
            var entry = zoomed[i];
            if (entry.HasWholeShownSince(frame - 1))
            {
                for (var j = entry.Rasters.Count - 1; j >= 0; j--)
                {
                    if (entry.Rasters[j] is { IsTile: false } raster && frame - raster.LastUsedFrame > 1)
                        store.Drop(entry, raster);
                }
            }
            // Kept on until the scale that the zoom ended at has come and taken over; a picture that shows at two scales at once
            // keeps both.
            var sinceZooming = frame - entry.LastZoomingFrame;
            if (sinceZooming > 1 && !entry.IsOrdered && (entry.Wholes <= 1 || sinceZooming > RasterSweep.FramesBetweenSweeps))
            {
                entry.IsZoomed = false;
                zoomed.RemoveAt(i);
            }
        }
    }
}
