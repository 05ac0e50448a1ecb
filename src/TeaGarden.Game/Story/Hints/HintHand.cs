namespace TeaGarden.Game;

/// <summary>The glove that acts out a tap, a drag or a rub, over and over. The node's origin is its fingertip.</summary>
sealed class HintHand : Node
{
    const float TapSeconds = 0.9f;
    const float DragSeconds = 2;
    const float RubSeconds = 2.8f;
    const float RubPixels = 90;

    /// <summary>Nearer than this to the screen's right or bottom edge, the glove comes from the other side.</summary>
    const float Room = 170;
    const float RoomBelow = 200;

    readonly Node glove = new Node().With(Kit.Icon("hand", 200).At(82, -76));
    readonly Node ripple = Kit.Disc(Color.White, 130);

    public HintHand() => Add(ripple, glove);

    public void Act(Gesture gesture, Rect target, Vector2 destination, float seconds)
    {
        if (gesture is Gesture.Drag or Gesture.Rub)
            Drag(target.Center, destination, seconds / (gesture == Gesture.Rub ? RubSeconds : DragSeconds) % 1, gesture == Gesture.Rub);
        else
            Tap(target, seconds / TapSeconds % 1);
    }

    static float Between(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0, 1);

    void Tap(Rect target, float t)
    {
        var side = new Vector2(target.Center.X > Screen.Width - Room ? -1 : 1, target.Center.Y > Screen.Height - RoomBelow ? -1 : 1);
        // A little off the middle, so that the control's own picture stays in sight.
        Position = HintShade.Local(target.Center + side * Vector2.Min(target.Size / 5, new(60)));
        var lift = MathF.Sin(t * MathF.PI);
        (Scale, glove.Position, glove.Squash, glove.Alpha) = (side, new Vector2(30, -30) * lift, 0.92f + 0.08f * lift, 1);
        (ripple.Squash, ripple.Alpha) = (0.3f + t, 0.7f * (1 - Between(t, 0, 0.6f)));
    }

    void Drag(Vector2 from, Vector2 to, float t, bool rubs)
    {
        var place = Vector2.Lerp(from, to, Ease.InOut.Apply(Between(t, 0.2f, rubs ? 0.45f : 0.75f)));
        if (rubs)
            place.X += RubPixels * MathF.Sin(Between(t, 0.45f, 0.9f) * 2 * MathF.Tau);
        var grip = Between(t, 0.08f, 0.2f);
        (Position, Scale, glove.Position, glove.Squash) = (HintShade.Local(place), Vector2.One, Vector2.Zero, 1.1f - 0.2f * grip);
        glove.Alpha = Between(t, 0, 0.08f) - Between(t, 0.9f, 1);
        (ripple.Squash, ripple.Alpha) = (0.6f, 0.6f * grip * glove.Alpha);
    }
}
