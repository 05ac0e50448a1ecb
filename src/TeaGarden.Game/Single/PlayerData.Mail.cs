namespace TeaGarden.Game;

// Which letters have paid. This is saved with their rewards, so a letter that outlives its deletion can't pay again.
public sealed partial class PlayerData
{
    const int RememberedLetters = 100;

    List<string> receivedMailIds = [];

    public bool HasReceivedMail(string id) => receivedMailIds.Contains(id);

    /// <summary>False when the letter has paid before.</summary>
    public bool MarkMailReceived(string id)
    {
        if (HasReceivedMail(id))
            return false;
        receivedMailIds = [.. receivedMailIds.Append(id).TakeLast(RememberedLetters)];
        return true;
    }
}
