namespace TeaGarden.Game;

/// <summary>What a teabag is being picked for.</summary>
enum TeabagListMode
{
    Stage,
    Cup,
    BirdGame,
}
