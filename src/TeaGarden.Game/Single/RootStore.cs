namespace TeaGarden.Game;

/// <summary>The root of the data layer: the events that tell screens what has changed, and the repositories.</summary>
public sealed class RootStore : Singleton<RootStore>
{
    /// <summary>The wallet, the decorations or the account have changed.</summary>
    public readonly Signal playerDataChangedEvent = new();

    public readonly Signal newNmbEvent = new();
    public readonly Signal newCollectionEvent = new();
    public readonly Signal<NMBData> newCollectionPanelOpenEvent = new();

    /// <summary>Turns the shop's red dot on or off.</summary>
    public readonly Signal<bool> newShopEvent = new();

    public readonly Signal newQuestEvent = new();
    public readonly Signal newItemEvent = new();
    public readonly Signal newDecoEvent = new();
    public readonly Signal starPieceChangedEvent = new();
    public readonly Signal teabagChangedEvent = new();

    /// <summary>A paid purchase has started or stopped waiting for its claim.</summary>
    public readonly Signal recoveryQueueChangedEvent = new();

    public readonly PlayerDataMetaRepository playerDataMetaRepository = new();
    public readonly PlayerDataAccessControlRepository playerDataAccessControlRepository = new();
    public readonly PlayerDataStoreAtLocalRepository playerDataStoreAtLocalRepository = new();
    public readonly PlayerDataStoreRepository playerDataStoreRepository;
    public readonly PlayerDataStoreService playerDataStoreService;
    public readonly ValuePropertiesRepository valuePropertiesRepository = new();
    public readonly BoardRepository boardRepository = new();
    public readonly MailboxRepository mailboxRepository = new();

    RootStore()
    {
        playerDataStoreRepository = new(playerDataStoreAtLocalRepository);
        playerDataStoreService = new(playerDataStoreAtLocalRepository, playerDataStoreRepository);
    }
}
