/*
 * Animates a pour that is purely a picture: Play places the vessel above the cup, tips it, runs
 * the stream and hides itself again. The caller changes the amounts and times its own follow-up
 * with the same number of seconds.
 */
namespace TeaGarden.Game;

/// <summary>A vessel that tips over a cup and sends a stream into it.</summary>
public sealed class Pouring : Node
{
    const float Fall = 110;
    const float TipSeconds = 0.18f;
    static readonly Vector2 AboveCup = new(6, 52 + Fall);

    readonly Node hand;
    readonly Box stream;
    readonly float degrees;

    /// <param name="lip">Where the liquid leaves the upright vessel, from its centre.</param>
    public Pouring(Node vessel, Vector2 lip, float degrees, float width) : base("pouring", active: false)
    {
        (this.degrees, Sorting) = (degrees, new(Layer.Counter, 1));
        stream = new Box(Color.White, width).Sized(width, Fall).At(0, -Fall / 2).Pivoted(Engine.Anchor.Top);
        // Shifting the vessel by minus the lip puts the lip at the hand's origin, so the vessel
        // turns about its lip and the stream's start stays put.
        Add(stream, hand = new Node().With(vessel.At(-lip.X, -lip.Y)));
    }

    public void Play(Cup cup, Color liquid, float seconds)
    {
        Show();
        (WorldPosition, stream.Color) = (cup.ToWorld(AboveCup), liquid);
        this.Animate("pour", seconds, t =>
        {
            // Tips in over the first 0.18 seconds and back over the last: in a one-second pour, t
            // = 0.09 and t = 0.91 both give 0.5.
            var tipped = Math.Min(1, Math.Min(t, 1 - t) * seconds / TipSeconds);
            hand.Rotation = degrees * (Ease.Out.Apply(tipped) + 0.15f * t * tipped);
            stream.Scale = new(tipped * (1 + 0.12f * MathF.Sin(t * 40)), Math.Min(1, t * seconds / TipSeconds));
        }, Ease.Linear).InGameTime().Then(Hide);
    }
}
