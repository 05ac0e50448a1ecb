/*
 * Pairs a decoration's id with the number owned, and counts the placed pieces afresh from the
 * player's placements.
 */
namespace TeaGarden.Game;

/// <summary>How many pieces of a decoration the player owns.</summary>
public sealed class GardenDecoPossessable : GardenDecoReference
{
    public string id = "";
    public int ownCount;

    public int placedCount => PlayerData.instance.gardenDecoPlacements.Count(placement => placement.id == id);

    protected override string DecoId => id;

    public void AddOneMore() => ownCount++;

    /// <summary>
    /// Checked first, because gardeningExp throws for an unknown decoration.
    /// </summary>
    public int CalculateGardeningExpOfThis() => isKnown ? ownCount * gardeningExp : 0;
}
