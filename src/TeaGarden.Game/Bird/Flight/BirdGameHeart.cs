namespace TeaGarden.Game;

/// <summary>The common pickup, which floats between two gates.</summary>
public sealed class BirdGameHeart() : BirdGamePickup(BirdTags.Heart, Kit.Icon("heart", 112).Moving(Motion.Bob(10, 1.4f)))
{
    protected override void Count(BirdGameReport report) => report.heart++;
}
