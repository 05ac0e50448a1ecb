/*
 * Tests values by the name of their field alone, whatever table the row belongs to, so a name must
 * mean the same kind everywhere. Kinds lists the names for each kind with its test, ByField turns
 * that round for lookup, and Check, called by ContentSet for each row, walks the fields and any
 * objects in lists beneath them. Only fields that are present are tested and names not listed
 * pass, so a rule that a field must exist belongs in ContentSet.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TeaGarden.Backend;

/// <summary>The kind of value each field holds. One value of the wrong kind would make the whole document unreadable to the game.</summary>
static class FieldKinds
{
    /// <summary>
    /// Fits decides about an explicit null too: texts, lists, extra and the 64-bit numbers accept
    /// it, while the 32-bit numbers, plain numbers and true or false do not. createdTimestamp is in
    /// the wider group because milliseconds since 1970 pass the 32-bit limit of 2,147,483,647.
    /// </summary>
    static readonly (string Kind, Func<JsonNode?, bool> Fits, string Fields)[] Kinds =
    [
        ("a whole number", IsInt32, """
            count amount weight price growStage upgradeLevel scent earthy sweet sour unlockStage growingTimeSecond rewardItemAmount
            gardeningExp maxPossessableCount additionalFamePerFail additionalFamePerGood additionalFamePerBest thiefStealGoldAmount thiefHp
            minGold goldPlusRate unlockCost unlockEssentialStageLevel tasteLevel cookieCount toppingDifficulty customerMinDelay
            customerMaxDelay minimalMenuCount
            """),
        ("a whole number", node => node == null || node.Integer() != null, "maxUses createdTimestamp"),
        ("a number", IsNumber,
            "baseStat upgradeCoefficient witherProbability superProbability customerTimerSpeed thiefTimerSpeed priceDollar"),
        ("true or false", node => node?.GetValueKind() is JsonValueKind.True or JsonValueKind.False, "interactable hide revealed"),
        ("a text", node => node == null || IsText(node), """
            name description title detail summary content key value code type rank tagA tagB category resourceId teabagId tab group currency
            constraint showingDecider unlockEssentialStage expiresAt spritePath iconSpritePath bgSpritePath objectTemplatePath
            """),
        ("a list of whole numbers", ListOf(IsInt32), "fameExpTable maxCounts"),
        ("a list of numbers", ListOf(IsNumber), "thiefProbabilityTable"),
        ("a list of texts", ListOf(IsText), "tags"),
        ("a list of objects", ListOf(node => node is JsonObject), "abilities rewards rewardItems items"),
        ("an object of texts", node => node == null || (node is JsonObject map && map.All(entry => IsText(entry.Value))), "extra"),
    ];

    /// <summary>
    /// Must stay below Kinds, since static fields are initialized in the order they are written. A
    /// name listed under two kinds would make ToDictionary throw on the first use of this class.
    /// </summary>
    static readonly Dictionary<string, (string Kind, Func<JsonNode?, bool> Fits)> ByField = Kinds
        .SelectMany(kind => kind.Fields.Split().Where(field => field != "").Select(field => (field, (kind.Kind, kind.Fits))))
        .ToDictionary();

    public static void Check(Row row)
    {
        foreach (var (field, value) in row.Fields)
        {
            if (ByField.TryGetValue(field, out var expected) && !expected.Fits(value))
                row.Require(false, $"{field} must be {expected.Kind}");
            // Children carry the place along, so a fault deep in a row reads like
            // "shopProducts.json, row 3 (p1), items 2: amount must be a whole number".
            foreach (var child in row.Children(field))
                Check(child);
        }
    }

    static bool IsInt32(JsonNode? node) => node.Integer() is >= int.MinValue and <= int.MaxValue;

    static bool IsNumber(JsonNode? node) => node?.GetValueKind() == JsonValueKind.Number;

    static bool IsText(JsonNode? node) => node?.GetValueKind() == JsonValueKind.String;

    /// <summary>
    /// The list itself may be null, but each element has to pass: [1, null] is no list of whole
    /// numbers.
    /// </summary>
    static Func<JsonNode?, bool> ListOf(Func<JsonNode?, bool> fits) => node => node == null || (node is JsonArray items && items.All(fits));
}
