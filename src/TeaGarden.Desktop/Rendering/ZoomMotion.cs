namespace TeaGarden.Desktop;

/// <summary>
/// Follows how a picture's scale moves from frame to frame, to foresee where a zoom that is slowing down comes to rest. An eased
/// glide that ends just past what the nearest painting suits, as the one into the care screen does, would otherwise have every
/// picture painted at the next step of the zoom, at twice the pixels, and let go a few frames later for the scale it ends at.
/// </summary>
public struct ZoomMotion
{
    /// <summary>How much larger than it was painted a picture may show while its zoom comes to rest, before it is painted again.</summary>
    public const float MaxSettlingMagnification = 1.15f;

    /// <summary>How many frames a zoom may take to come to rest before what it waits for is painted anyway.</summary>
    public const int MostSettlingFrames = 20;

    long frame;
    float scale;

    // The change of the scale's logarithm over the last frame, and over the one before.
    float speed;
    float lastSpeed;

    // The frames of the latest run of frames in which the picture has waited for its zoom to end.
    long waitingSince;
    long lastWaiting;

    public ZoomMotion() => frame = lastWaiting = long.MinValue;

    /// <summary>
    /// Hears the scale that a frame asks for. A picture shown at several scales in one frame is followed by the first of them, which
    /// comes from the same place in the drawing every frame.
    /// </summary>
    public void Note(long frame, float scale)
    {
        if (frame == this.frame)
            return;
        var isNext = frame == this.frame + 1;
        lastSpeed = isNext ? speed : 0;
        speed = isNext ? MathF.Log(scale / this.scale) : 0;
        (this.frame, this.scale) = (frame, scale);
    }

    /// <summary>
    /// The scale at which the zoom comes to rest if it keeps slowing down as it did over the last frame; null while it is not
    /// slowing, or has turned back. It errs towards the far side, so that a zoom in doubt is painted at its next step rather than
    /// left soft.
    /// </summary>
    public readonly float? End
    {
        get
        {
            var slowing = MathF.Abs(lastSpeed) - MathF.Abs(speed);
            if (speed == 0 || slowing <= 0 || MathF.Sign(speed) != MathF.Sign(lastSpeed))
                return null;
            var left = MathF.Abs(speed) * (MathF.Abs(speed) / slowing + 1) / 2;
            return scale * MathF.Exp(MathF.Sign(speed) * left);
        }
    }

    /// <summary>
    /// Whether a picture painted at one scale may show magnified at the scale asked for, rather than have the next step painted,
    /// because the zoom in comes to rest where that painting still suits, and has not taken too long on the way.
    /// </summary>
    public bool WaitsForRest(float painted, float scale)
    {
        if (End is not { } end || !IsMagnifiedWithin(painted, scale) || !IsMagnifiedWithin(painted, end))
            return false;
        if (lastWaiting < frame - 1)
            waitingSince = frame;
        lastWaiting = frame;
        return frame - waitingSince < MostSettlingFrames;
    }

    static bool IsMagnifiedWithin(float painted, float scale) => scale > painted && scale <= painted * MaxSettlingMagnification;
}
