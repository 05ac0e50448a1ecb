namespace TeaGarden.Game;

/// <summary>The letters waiting for a player. Only the backend writes them.</summary>
public sealed class MailboxRepository
{
    public const string COLLECTION_NAME = "mailbox";

    const string Players = PlayerDataStoreRepository.COLLECTION_NAME;
    /// <summary>How many letters a read brings at most.</summary>
    public const int MostLetters = 10;

    /// <summary>A mailbox that cannot be read counts as empty.</summary>
    public async Task<List<Mail>> GetById(string currentUserId)
    {
        var read = await DocumentStoreAccessor.FindOfChildCollection<Mail>(Players, currentUserId, COLLECTION_NAME, MostLetters).Ended();
        return read.IsError() ? [] : await read;
    }

    public Task Remove(string currentUserId, Mail mail) =>
        DocumentStoreAccessor.RemoveAtChildCollection(Players, currentUserId, COLLECTION_NAME, mail.id);
}
