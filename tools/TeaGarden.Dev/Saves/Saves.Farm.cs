namespace TeaGarden.Dev;

public static partial class Saves
{
    /// <summary>Gives the player a farm slot with a seed that has had a share of its growing time. No stage is decided yet.</summary>
    public static FarmSlotData Sow(PlayerData player, string slotId, string seedId, float progress = 0)
    {
        var (slot, seed) = (new FarmSlotData { slotId = slotId }, FarmSlotHelper.GetPlantSeed(seedId));
        player.farmSlotData.RemoveAll(owned => owned.slotId == slotId);
        player.farmSlotData.Add(slot);
        player.PlantPlants(slotId, seed);
        slot.seededTimestamp -= (long)(seed.growingTimeSecond * progress * TimeSpan.MillisecondsPerSecond);
        return slot;
    }

    /// <summary>Four plants from sprouting to ripe, an empty bed, one left to buy, and a farmhand.</summary>
    static void FarmLate(PlayerData player)
    {
        Sow(player, "1", "seed_strawberry", progress: 1);
        Sow(player, "2", "seed_lemon", progress: 0.8f);
        Sow(player, "3", "seed_pumpkin", progress: 0.4f);
        Sow(player, "4", "seed_rose", progress: 0.1f);
        player.AddFarmSlot("5");
        player.farmPlacedNimbit = player.playerNMBs
            .FindLast(creature => !creature.isPlaced && creature.abilities?.Exists(ability => ability.category == "FARM") == true)?.id;
    }
}
