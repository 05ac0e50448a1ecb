namespace TeaGarden.Game;

/// <summary>The kind of deployment that a build is for.</summary>
public enum Phase
{
    LOCAL,
    DEVELOPMENT,
    PRODUCTION,
}
