namespace TeaGarden.Dev;

/// <summary>What a player does on the farm. All but the first expect it to be open.</summary>
public static class FarmSteps
{
    extension(TestGame game)
    {
        public void OpenFarm() => game.Tap("hud/farm");

        public void LeaveFarm() => game.Tap("farmyard/back");

        public void BuyFarmSlot(string slotId) => game.Tap($"slot{slotId}/locked", "buySlot/buy");

        public void Plant(string slotId, string seedId) => game.Tap($"slot{slotId}/bed", $"seeds/{seedId}/sow");

        public void ChooseFarmhand(string creatureId)
        {
            game.Tap("farmyard/mat");
            game.PickCreature(creatureId);
        }

        /// <summary>Taps a ripe plant and waits for its crop to fly off, which may complete a quest.</summary>
        public void Harvest(string slotId)
        {
            game.Tap($"slot{slotId}/bed");
            game.WaitUntil(() => !game.IsShown($"slot{slotId}/harvest"));
        }

        /// <summary>Harvests what is ripe, pulls out what has withered, and sows a seed in every empty bed.</summary>
        public void TendFarm(string seedId)
        {
            foreach (var slotId in game.Player.farmSlotData.ConvertAll(slot => slot.slotId))
            {
                if (game.IsShown($"slot{slotId}/ripe") || game.IsShown($"slot{slotId}/withered"))
                {
                    game.Harvest(slotId);
                    game.ClearQuestPopups();
                }
                if (game.Player.FindFarmSlot(slotId) is { seedId: null })
                    game.Plant(slotId, seedId);
            }
        }
    }
}
