namespace TeaGarden.Dev;

/// <summary>What a player does at the market, which "trade" opens and "market/back" leaves.</summary>
public static class TradeSteps
{
    extension(TestGame game)
    {
        /// <summary>The offers on show that the player has the teabags for.</summary>
        public IEnumerable<TradeSlot> PayableOffers =>
            game.All<TradeSlot>().Where(slot => slot is { IsSoldOut: false, isHaveTeabag: true });

        public void Trade(TradeSlot offer) => game.Tap($"market/{offer.Name}/buy");

        public void CallMerchant() => game.Tap("market/newSlot", "alarm/confirm");

        public void RefreshOffers() => game.Tap("market/refresh", "alarm/confirm");
    }
}
