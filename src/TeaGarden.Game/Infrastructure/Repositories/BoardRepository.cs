namespace TeaGarden.Game;

/// <summary>The operators' notice boards.</summary>
public sealed class BoardRepository
{
    public const string COLLECTION_NAME = "boards";

    /// <summary>Null when there is no such board.</summary>
    public Task<Board?> GetById(string boardName) => DocumentStoreAccessor.Find<Board>(COLLECTION_NAME, boardName).Asserted();
}
