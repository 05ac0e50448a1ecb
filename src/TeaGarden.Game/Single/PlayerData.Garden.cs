/*
 * Keeps the player's decorations, both owned and placed, and the plants on the farm slots. Owning
 * and placing are separate: AddGardenDeco counts pieces by decoration id, while placements are
 * told apart by handlingId and leave those counts alone. Farm methods look a slot up by id and do
 * nothing when it is missing, so AddFarmSlot has to come first.
 */
namespace TeaGarden.Game;

// Decorations and the farm.
public sealed partial class PlayerData
{
    /// <summary>The creature in the care view; none in the plain garden.</summary>
    public NMBController? interactingNMB { get => field is { IsDestroyed: false } ? field : null; set; }

    /// <summary>
    /// Goes through the getter above, so a destroyed creature gives null here too.
    /// </summary>
    public Figure? interactingFigure => interactingNMB?.figure;

    public GardenDecoPossessable? FindGardenDeco(string? id) => gardenDecos.Find(owned => owned.id == id);

    /// <summary>
    /// The null check keeps a null id from matching a placement that has no handlingId itself.
    /// </summary>
    public GardenDecoPlacement? FindGardenDecoPlacement(string? handlingId) =>
        handlingId == null ? null : gardenDecoPlacements.Find(placement => placement.handlingId == handlingId);

    public FarmSlotData? FindFarmSlot(string? slotId) => farmSlotData.Find(slot => slot.slotId == slotId);

    public void AddGardenDeco(GardenDeco gardenDeco)
    {
        if (FindGardenDeco(gardenDeco.id) is { } owned)
            owned.AddOneMore();
        else
            gardenDecos.Add(new() { id = gardenDeco.id, ownCount = 1 });
        Root.playerDataChangedEvent.Invoke();
    }

    /// <summary>There is only one wall, one ground and one fence, so placing one takes the old one away.</summary>
    public void PlaceGardenDeco(GardenDecoPlacement gardenDecoPlacement)
    {
        // A handlingId that is already placed leaves the list untouched, even if the new placement
        // differs in other ways.
        if (FindGardenDecoPlacement(gardenDecoPlacement.handlingId) != null)
            return;
        var layer = gardenDecoPlacement.category;
        // A new wall removes the placed wall but not the fence. Placements that are not isKnown
        // stay, whatever their category.
        if (layer is GardenDecoCategory.wall or GardenDecoCategory.ground or GardenDecoCategory.fence)
            gardenDecoPlacements.RemoveAll(placed => placed.isKnown && placed.category == layer);
        gardenDecoPlacements.Add(gardenDecoPlacement);
    }

    public void UnplaceGardenDeco(GardenDecoPlacement gardenDecoPlacement)
    {
        // Removes the list's own record, found by id, so the argument may be another instance.
        if (FindGardenDecoPlacement(gardenDecoPlacement.handlingId) is { } placed)
            gardenDecoPlacements.Remove(placed);
    }

    /// <summary>
    /// The id must be new, since FindFarmSlot returns only the first match.
    /// </summary>
    public void AddFarmSlot(string slotId) => farmSlotData.Add(new() { slotId = slotId });

    /// <summary>
    /// Replaces whatever grows in the slot without asking.
    /// </summary>
    public void PlantPlants(string slotId, PlantSeed plantSeed)
    {
        if (FindFarmSlot(slotId) is not { } slot)
            return;
        slot.seedId = plantSeed.id;
        slot.seededTimestamp = TimeUtils.GetNetworkTimestampOrLocal();
        slot.boostAppendTimeSecond = 0;
        slot.isLevel2Growth = slot.isLevel3Growth = slot.isSuper = slot.isWither = false;
    }

    public void ClearSeedAtFarmSlot(string slotId)
    {
        if (FindFarmSlot(slotId) is not { } slot)
            return;
        slot.seedId = null;
        slot.seededTimestamp = TimeUtils.MIN_TIMESTAMP_VALUE;
        slot.isLevel1Growth = slot.isLevel2Growth = slot.isLevel3Growth = slot.isSuper = slot.isWither = false;
    }
}
