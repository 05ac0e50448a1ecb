namespace TeaGarden.Game;

/// <summary>Reserves the name of the collection for data about a player's document.</summary>
public sealed class PlayerDataMetaRepository
{
    public const string COLLECTION_NAME = "meta";
}
