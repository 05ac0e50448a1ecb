namespace TeaGarden.Dev;

/// <summary>What a player does in the shop and on the test store's sheet.</summary>
public static class ShopSteps
{
    extension(TestGame game)
    {
        /// <param name="tab">"event", "item", "currency" or "special".</param>
        public void OpenShop(string tab = "event") => game.Tap("hud/shop", $"shopScreen/{tab}Tab");

        public void CloseShop() => game.Tap("shopScreen/back");

        /// <summary>Presses the price of a product on the open tab.</summary>
        public void Buy(string productId) => game.Tap($"shopScreen/{productId}/buy");

        /// <summary>Buys a real-money product in the test store and takes its chest.</summary>
        public void BuyWithCash(string productId)
        {
            game.Buy(productId);
            game.Tap("testStore/buy");
            game.CollectChest();
        }

        /// <summary>The products of the open tab's daily sale.</summary>
        public List<ShopProduct> Sale() => [.. game.Find("shopScreen/sale").Children.OfType<ShopProductSlot>()
            .Where(slot => slot.IsActive).Select(slot => slot.GetShopProduct())];

        public bool IsSoldOut(string productId) => game.IsShown($"shopScreen/{productId}/soldout");
    }
}
