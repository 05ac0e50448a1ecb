namespace TeaGarden.Game;

/// <summary>The particle effects of the care view, by their index in its <see cref="ParticleController"/>.</summary>
public enum CareEffect
{
    Rinse = 1,
    WantedTouch = 3,
    LevelUp = 6,
    Delight = 8,
    WantedPat = 9,
    Affection = 12,
    Crumbs = 13,
}
