/*
 * Stands decorations in a player's garden and seats creatures on some of them. Decorate places
 * one, and DecorateLate calls it for a fixed list of ids and positions.
 */
namespace TeaGarden.Dev;

public static partial class Saves
{
    static readonly (string Id, float X)[] LateDecorations =
    [
        ("back_appleTree", -9.2f), ("back_swing", -5.2f), ("back_bench", 4.5f), ("back_roseArch", 8.8f),
        ("front_toadstools", -9.2f), ("front_picnic", -5.2f), ("front_flowerPots", -1.1f), ("front_teacupBath", 2.6f),
        ("front_starLamp", 5.7f), ("front_cloudBed", 8.7f),
    ];

    /// <summary>Gives the player a free-standing decoration and stands it in the garden, perhaps with a creature on it.</summary>
    public static GardenDecoPlacement Decorate(PlayerData player, string id, float x, string? seated = null)
    {
        var deco = DataBase.instance.FindGardenDeco(id);
        // Another is added only when none is owned or all are in use, as with 1 owned and 1
        // placed; a spare one is used up first.
        if (player.FindGardenDeco(id) is not { } owned || owned.placedCount == owned.ownCount)
            player.AddGardenDeco(deco);
        var placement = GardenDecoPlacement.Create(id);
        (placement.x, placement.y) = (x, deco.objectTemplate?.y ?? 0);
        player.PlaceGardenDeco(placement);
        // The creature points at this one placement by its handling id, since the same decoration
        // may stand in the garden more than once.
        if (player.FindNmb(seated) is { } creature)
            (creature.isUsingObject, creature.interactingGardenDecoHandlingId) = (true, placement.handlingId);
        return placement;
    }

    static void DecorateLate(PlayerData player)
    {
        // Needs at least eight creatures. Late has by then put the first eight in the garden, so
        // these three are among them.
        var sitters = new Dictionary<string, string>
        {
            ["back_swing"] = player.playerNMBs[5].id,
            ["back_bench"] = player.playerNMBs[6].id,
            ["front_teacupBath"] = player.playerNMBs[7].id,
        };
        foreach (var (id, x) in LateDecorations)
            Decorate(player, id, x, sitters.GetValueOrDefault(id));
    }
}
