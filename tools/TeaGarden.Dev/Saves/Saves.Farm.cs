namespace TeaGarden.Dev;

public static partial class Saves
{
    /// <summary>Gives the player a farm slot with a seed that has come safely through a share of its growing time.</summary>
    public static FarmSlotData Sow(PlayerData player, string slotId, string seedId, float progress = 0)
    {
        var (slot, seed) = (new FarmSlotData { slotId = slotId }, FarmSlotHelper.GetPlantSeed(seedId));
        player.farmSlotData.RemoveAll(owned => owned.slotId == slotId);
        player.farmSlotData.Add(slot);
        player.PlantPlants(slotId, seed);
        slot.seededTimestamp -= (long)(seed.growingTimeSecond * progress * TimeSpan.MillisecondsPerSecond);
        slot.isLevel1Growth = progress >= FarmSlot.level0to1Percentage;
        slot.isLevel2Growth = progress >= FarmSlot.level1to2Percentage;
        slot.isLevel3Growth = progress >= FarmSlot.level2to3Percentage;
        return slot;
    }

    /// <summary>Four plants from sprouting to ripe, an empty bed, one left to buy, and a farmhand.</summary>
    static void FarmLate(PlayerData player)
    {
        Sow(player, "1", "seed_strawberry", progress: 1);
        Sow(player, "2", "seed_lemon", progress: 0.75f);
        Sow(player, "3", "seed_pumpkin", progress: 0.4f);
        Sow(player, "4", "seed_rose", progress: 0.1f);
        player.AddFarmSlot("5");
        player.farmPlacedNimbit = player.playerNMBs
            .FindLast(creature => !creature.isPlaced && creature.abilities?.Exists(ability => ability.category == "FARM") == true)?.id;
    }
}
