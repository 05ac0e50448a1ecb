namespace TeaGarden.Game;

/// <summary>The rare pickup, which hovers in a gate's gap.</summary>
public sealed class BirdGameHummingBird() : BirdGamePickup(BirdTags.HummingBird, Picture())
{
    /// <summary>A humming bird on whirring wings.</summary>
    public static Node Picture() => new Node().Moving(Motion.Bob(12, 1.1f)).With(
        Kit.Image("bird/hummingbird"),
        Kit.Image("bird/hummingbird_wing").At(38, 36).Pivoted(new Vector2(0.15f, 0.12f)).Moving(Motion.Rock(26, 0.16f)));

    protected override void Count(BirdGameReport report) => report.hummingBird++;
}
