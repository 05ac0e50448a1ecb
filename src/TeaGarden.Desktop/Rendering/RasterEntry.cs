namespace TeaGarden.Desktop;

/// <summary>What the raster cache holds of a picture: its paintings, at one scale or several, and those being painted.</summary>
sealed class RasterEntry
{
    public List<Raster> Rasters { get; } = [];

    /// <summary>The jobs being painted, and why each was ordered.</summary>
    public List<(PaintJob Job, PaintReason Reason)> Orders { get; } = [];

    public float WantedScale { get; set; }

    /// <summary>The last frame in which the picture was asked for at another scale than just before.</summary>
    public long LastZoomingFrame { get; set; }

    /// <summary>How the scale it is asked for moves, to foresee where a zoom ends.</summary>
    public ZoomMotion Motion = new();

    /// <summary>Whether the picture is among those whose passed scales are dropped.</summary>
    public bool IsZoomed { get; set; }
    public bool IsOrdered => Orders.Count > 0;

    /// <summary>How its painting has failed since it last succeeded; null while it has not.</summary>
    public PaintFailures? Failures { get; set; }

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

    /// <summary>Forgets the order of a finished job, and tells why it was ordered.</summary>
    public PaintReason TakeOrder(PaintJob job)
    {
        for (var i = 0; ; i++)
        {
            if (ReferenceEquals(Orders[i].Job, job))
            {
                var reason = Orders[i].Reason;
                Orders.RemoveAt(i);
                return reason;
            }
        }
    }

    Raster? Nearest(float scale, bool wholeOnly)
    {
        (Raster? Raster, float Distance) best = (null, float.PositiveInfinity);
        foreach (var raster in Rasters)
        {
            var distance = RasterScale.Distance(raster.Scale, scale);
            if (distance < best.Distance && !(wholeOnly && raster.IsTile))
                best = (raster, distance);
        }
        return best.Raster;
    }
}
