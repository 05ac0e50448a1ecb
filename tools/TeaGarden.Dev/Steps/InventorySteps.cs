namespace TeaGarden.Dev;

/// <summary>What a player does with the bag.</summary>
public static class InventorySteps
{
    extension(TestGame game)
    {
        /// <summary>Opens the bag, unless it is open, at the tab "teabag", "food" or "etc".</summary>
        public void OpenBag(string tab)
        {
            if (!game.IsShown("bag"))
                game.Tap("menu", "inventory");
            game.Tap($"bag/tab_{tab}");
        }

        /// <summary>Presses an item's use button, and leaves open whatever that brings up.</summary>
        public void BeginUsing(string itemId)
        {
            game.OpenBag("etc");
            game.Tap($"bag/{itemId}", "detail/Use");
        }

        /// <summary>Uses an item and returns to the garden. The target is the creature, food or teabag that the item asks for.</summary>
        public void UseItem(string itemId, string? targetId = null)
        {
            game.BeginUsing(itemId);
            if (game.IsShown("choice"))
                game.Tap($"choice/{targetId}", "choice/confirm");
            else if (targetId != null)
                game.PickCreature(targetId);
            if (game.IsShown("chest"))
                game.CollectChest();
            game.WaitUntil(() => game.CanTap("bag/close"));
            game.Tap("bag/close");
        }
    }
}
