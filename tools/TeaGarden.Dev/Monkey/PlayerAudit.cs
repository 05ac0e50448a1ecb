/*
 * Tests a player's balances and the document it would be saved as, and sums up its holdings in a
 * text that can be compared before and after a restart. CheckBalances reads three fields directly,
 * whereas CheckDocument and Holdings each have the player build a store, and have nothing to look
 * at when that is null. CheckDocument takes the store through JSON and back, then lets
 * CheckNumbers walk the parsed tree, where a number is judged by its path alone.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace TeaGarden.Dev;

/// <summary>What must be true of a player whatever has happened. Each check throws at the first thing that is not.</summary>
public static partial class PlayerAudit
{
    /// <summary>Cheap enough to follow every action.</summary>
    public static void CheckBalances(PlayerData player)
    {
        if (player.gold < 0 || player.dia < 0 || player.energy < 0)
            throw new DriverException($"A balance is negative: {player.gold} gold, {player.dia} candy, {player.energy} energy.");
    }

    /// <summary>
    /// Dearer than CheckBalances, as it writes the document out twice and parses it twice.
    /// </summary>
    public static void CheckDocument(PlayerData player)
    {
        if (player.CreatePlayerDataStore() is not { } document)
            return;
        if (document.gardenDecos.Find(deco => deco.placedCount > deco.ownCount) is { } overused)
            throw new DriverException($"{overused.id} is placed {overused.placedCount} times and owned {overused.ownCount} times.");
        // Without a twin, FirstOrDefault gives an empty pair whose Key is null, and the pattern
        // does not match.
        if (document.playerNMBs.CountBy(creature => creature.id).FirstOrDefault(kind => kind.Value > 1).Key is { } twin)
            throw new DriverException($"{twin} is there twice.");
        var json = JsonUtils.ToJson(document);
        var readBack = JsonUtils.FromJson<PlayerDataStore>(json);
        readBack?.AssertComplete();
        // Comparing the two texts covers every field that is written, with no list of fields to
        // keep up. The message starts at the first character that differs.
        if (JsonUtils.ToJson(readBack) is var again && again != json)
            throw new DriverException($"The document reads back changed, from {json[json.AsSpan().CommonPrefixLength(again)..]}");
        using var parsed = JsonDocument.Parse(json);
        CheckNumbers("document", parsed.RootElement);
    }

    /// <summary>What a restart must not change; null when nobody is signed in.</summary>
    public static string? Holdings(PlayerData player) => player.CreatePlayerDataStore() is { } saved
        ? $"{saved.gold} gold, {saved.dia} candy, {saved.playerNMBs.Count} creatures, {saved.playerTeabags.Sum(bag => bag.count)} teabags"
        : null;

    static void CheckNumbers(string path, JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var field in value.EnumerateObject())
                    CheckNumbers($"{path}.{field.Name}", field.Value);
                break;
            case JsonValueKind.Array:
                // Elements go by the path of their array, without an index, so one rule on a name
                // covers them all.
                foreach (var element in value.EnumerateArray())
                    CheckNumbers(path, element);
                break;
            // The sign decides which rule applies. Below zero, a path ending in .x may hold -9.2,
            // but one ending in .gold may not hold -1. From zero up, only rates have a limit: 100
            // passes and 101 throws.
            case JsonValueKind.Number when value.GetDouble() < 0 ? !MayBeNegative().IsMatch(path) : value.GetDouble() > 100 && IsRate(path):
                throw new DriverException($"{path} is {value}.");
        }
    }

    static bool IsRate(string path) => path.EndsWith("Rate", StringComparison.Ordinal);

    // Positions, and a taste's experience, which a loss may leave owing.
    [GeneratedRegex(@"\.[xyz]$|_exp$")]
    private static partial Regex MayBeNegative();
}
