/*
 * Builds the shop's tabs and switches between their pages. A click on a button runs its public
 * Show method, which passes the matching tab to ShowTab; other code can call the same methods to
 * open the shop at a given tab. The constructor chooses no tab itself.
 */
namespace TeaGarden.Game;

/// <summary>The four tabs along the counter, of which one shows its page.</summary>
public sealed class ShopTabsManager : Node
{
    public readonly Node redDot_shopItemTab = Kit.RedDot();

    readonly Shopkeeper shopkeeper;
    readonly ShopTabManager eventTab;
    readonly ShopTabManager itemTab;
    readonly ShopTabManager currencyTab;
    readonly ShopTabManager specialTab;
    readonly ShopTabManager[] tabs;

    public ShopTabsManager(ShopManager shopManager)
    {
        shopkeeper = shopManager.shopkeeper;
        // The array and the named fields hold the same objects. The array's order is also the
        // order of the buttons in the row.
        tabs =
        [
            eventTab = new("event", "gift", ShowEventTab, new ShopEventTabManager(shopManager)),
            itemTab = new("item", "inventory", ShowItemTab, new ShopItemTabManager(shopManager)),
            currencyTab = new("currency", "candy", ShowCurrencyTab, new ShopCurrencyTabManager(shopManager)),
            specialTab = new("special", "starpiece", ShowSpecialTab, new ShopSpecialTabManager(shopManager)),
        ];
        itemTab.button.Add(redDot_shopItemTab);
        this.Fill().With(tabs.Select(tab => tab.content.Fill(30, 742, 30, 26)))
            .Add(new Row(12).With(tabs.Select(tab => tab.button)).At(Engine.Anchor.Top, 0, -606));
    }

    public IEnumerable<ShopPage> Pages => tabs.Select(tab => tab.content);

    public void ShowEventTab() => ShowTab(eventTab);

    public void ShowItemTab() => ShowTab(itemTab);

    public void ShowCurrencyTab() => ShowTab(currencyTab);

    public void ShowSpecialTab() => ShowTab(specialTab);

    /// <summary>
    /// Tabs are compared by reference, so chosen has to come from the array. Choosing the tab that
    /// already shows repeats the greeting and the sound.
    /// </summary>
    void ShowTab(ShopTabManager chosen)
    {
        foreach (var other in tabs.Where(tab => tab != chosen))
            other.Hide();
        chosen.Show();
        shopkeeper.Say(chosen.greetingKey);
        SoundManager.instance.PlaySE("shelf");
    }
}
