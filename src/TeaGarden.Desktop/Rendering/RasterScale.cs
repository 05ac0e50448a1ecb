namespace TeaGarden.Desktop;

/// <summary>
/// The scales at which the cache paints a picture: what rests gets its exact scale, what moves makes do with one close by, and a
/// picture far larger than the window at a scale is painted there in tiles, over a whole painting at a smaller scale.
/// </summary>
static class RasterScale
{
    const float MaxSide = 4090;
    const float MaxPixels = 8_000_000;
    const float StepsPerOctave = 2;
    const float PopInSide = 200;

    // Whole at a scale, a picture may take this many windows' worth of pixels; larger, it is painted in tiles.
    const long MostWholeWindows = 2;

    // The whole that stands in for the tiles keeps a little under the size at which tiles begin, lest it round over it.
    const float StandInShare = 0.98f;

    /// <summary>How much larger than it was painted a moving picture may show.</summary>
    public const float MaxMagnification = 1.08f;

    /// <summary>How much smaller than it was painted a moving picture may show.</summary>
    public const float MaxMinification = 1.6f;

    public static float Limit(Picture picture, float scale)
    {
        var longest = Math.Max(picture.Size.X, picture.Size.Y);
        var most = Math.Min(MaxSide / longest, MathF.Sqrt(MaxPixels / (picture.Size.X * picture.Size.Y)));
        return Math.Min(Math.Max(scale, 1 / longest), most);
    }

    // Panels stretch and texts are drawn whole, so only plain pictures are cut into tiles.
    public static bool IsTiled(Picture picture, float scale, long windowPixels) =>
        picture is not TextPicture && picture.Border == 0 && WholePixels(picture, scale) > MostWholeWindows * windowPixels;

    /// <summary>The largest scale at which the picture is still painted whole.</summary>
    public static float StandIn(Picture picture, long windowPixels) =>
        Limit(picture, StandInShare * MathF.Sqrt(MostWholeWindows * windowPixels / (picture.Size.X * picture.Size.Y)));

    public static bool Suits(Picture picture, Raster raster, float scale, bool isAtRest) =>
        IsExact(picture, raster.Scale, scale)
        || (!isAtRest && scale <= raster.Scale * MaxMagnification && raster.Scale <= scale * MaxMinification);

    public static bool IsExact(Picture picture, float painted, float scale) =>
        Math.Abs(painted - scale) * Math.Max(picture.Size.X, picture.Size.Y) < 0.5f;

    /// <summary>What first shows up tiny is most often popping in, on its way to its natural size.</summary>
    public static float FirstDensity(Picture picture, float density) =>
        Math.Max(density, picture is TextPicture || picture.Border > 0 ? 1 : Math.Min(1, PopInSide / picture.Size.Length()));

    /// <summary>The step of a zoom that a density comes to.</summary>
    public static float NextStep(float density) =>
        float.Exp2(MathF.Ceiling(MathF.Log2(density) * StepsPerOctave - 0.1f) / StepsPerOctave);

    /// <summary>
    /// How far a painted scale is from the one wanted, against the tolerances, so that if any painting suits a moving picture,
    /// the nearest does.
    /// </summary>
    public static float Distance(float painted, float scale) => painted >= scale
        ? (painted / scale - 1) / (MaxMinification - 1)
        : (scale / painted - 1) / (MaxMagnification - 1);

    static long WholePixels(Picture picture, float scale)
    {
        var whole = Bitmap.Whole(picture.Size, scale);
        return (long)whole.Width * whole.Height;
    }
}
