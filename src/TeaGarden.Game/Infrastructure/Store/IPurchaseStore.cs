namespace TeaGarden.Game;

/// <summary>Where real money is paid. It calls its listener on the main thread.</summary>
public interface IPurchaseStore
{
    Task Connect(string environment);

    /// <summary>Registers the consumables on sale. Once ready, the store reports every purchase that is still unconfirmed.</summary>
    void Open(IPurchaseListener listener, IReadOnlyList<StoreListing> listings);

    StoreProduct? Find(string productId);

    /// <summary>Asks the player to pay; the listener hears how it ends.</summary>
    void Buy(StoreProduct product);

    /// <summary>Closes a pending purchase, which is then never reported again.</summary>
    void Confirm(StoreProduct purchase);
}
