namespace TeaGarden.Game;

/// <summary>What the bodies of the bird's course are.</summary>
public static class BirdTags
{
    public const string Obstacle = "BirdGameObstacle";
    public const string PassTrunk = "BirdGamePassTrunk";
    public const string HummingBird = "BirdGameHummingBird";
    public const string Heart = "BirdGameHeart";
    public const string Remover = "BirdGameRemover";
}
