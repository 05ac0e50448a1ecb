/*
 * Checks the parsed files against each other and against the values the game knows, adding faults
 * to the shared list of problems instead of stopping at the first. Check is the way in, called by
 * the constructor once all files have parsed. It first fills ids, which the row checks need to
 * resolve references, then sends each table through CheckRows, which tests keys and field kinds
 * before the table's own check, and ends with rules about whole tables. A single problem keeps
 * ContentPublisher from publishing any of the files.
 */
using System.Text.Json.Nodes;

namespace TeaGarden.Backend;

// The rules of each table: what the game would stumble over if it were published.
public sealed partial class ContentSet
{
    const int DaysInWeek = 7;

    static readonly string[] Ranks = ["B", "A", "S", "U"];

    /// <summary>
    /// Ids by table name, and besides those the ids of the items of type FOOD and of type ETC under
    /// these two type names, so that a reference can demand the right type of item.
    /// </summary>
    readonly Dictionary<string, HashSet<string>> ids = [];

    void Check()
    {
        // All ids are collected before any row is checked, because references run both ways: a
        // creature needs a teabag of the same id, and a teabag a creature.
        foreach (var table in Tables)
            ids[table] = IdsOf(RowsOf(table).Objects());
        foreach (var type in (string[])["FOOD", "ETC"])
            ids[type] = IdsOf(RowsOf("items").Objects().Where(item => item["type"].Text() == type));

        CheckRows("nimbites", "id", CheckCreature);
        CheckRows("nimbitAbilities", "id");
        CheckRows("teabags", "id", row => row.Refers("id", ids["nimbites"], "creature"));
        CheckRows("items", "id");
        CheckRows("gardenDecos", "id", CheckDecoration);
        CheckRows("dailyLoginRewards", "id", row => CheckRewards(row, "rewardItems"), wholeNumberKey: true);
        CheckRows("shopProducts", "id", CheckProduct);
        CheckRows("subQuests", "id", CheckSubQuest);
        CheckRows("mainQuests", "id", row => CheckRewards(row, "rewards"));
        CheckRows("stages", "id", CheckStage);
        CheckRows("systemProperties", "key", row => row.Require(row["value"] != null, "value is missing"));
        CheckRows("plantSeeds", "id", CheckSeed);
        CheckRows("presentBallonItems", null, CheckBalloonPrize);
        CheckRows(Board, "id", wholeNumberKey: true);
        CheckRows(Coupons, "code", CheckCoupon);

        // Zero needs its own test, since 0 % 7 is 0. With 14 days the remainder is 0 and the table
        // passes; with 10 it is 3 and is reported.
        var days = RowsOf("dailyLoginRewards").Count;
        if (days == 0 || days % DaysInWeek != 0)
            problems.Add($"dailyLoginRewards.json: {days} days are not a whole number of weeks");
        CheckDraws();
    }

    void CheckDraws()
    {
        // A single prize may have weight 0, but not all of them.
        RequireAny("presentBallonItems", "a weight", prize => prize["weight"].Integer() > 0);
        RequireAny("items", "the type FOOD", item => item["type"].Text() == "FOOD");
        // A rank whose weight property is "0" needs no creature. A creature without a rank counts
        // as B, the first of Ranks.
        foreach (var rank in Ranks.Where(rank => !SystemPropertyIsZero($"randomWeightOfRank{rank}Nimbit")))
            RequireAny("nimbites", $"the rank {rank}", kind => (kind["rank"].Text() ?? Ranks[0]) == rank);

        void RequireAny(string table, string what, Func<JsonObject, bool> canBeDrawn)
        {
            if (!RowsOf(table).Objects().Any(canBeDrawn))
                problems.Add($"{table}.json: no row has {what}, so there is nothing to draw");
        }
    }

    /// <summary>
    /// Compares the text: only "0" itself counts as zero, so a missing property or "0.0" still
    /// makes the rank need a creature.
    /// </summary>
    bool SystemPropertyIsZero(string key) =>
        RowsOf("systemProperties").Objects().Any(row => row["key"].Text() == key && row["value"].Text() == "0");

    void CheckRows(string table, string? keyField, Action<Row>? check = null, bool wholeNumberKey = false)
    {
        // Coupon codes are compared without case because Coupon.Normalize ignores it: "tea" and
        // "TEA" would be one code, and CouponOffice.Find would return only the first.
        var seen = new HashSet<string?>(table == Coupons ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal);
        foreach (var (index, node) in RowsOf(table).Index())
        {
            // A row that is no object is inspected as an empty one, so it surfaces as a missing
            // key or amount.
            var fields = node as JsonObject ?? [];
            var key = keyField == null ? null : wholeNumberKey ? fields[keyField].Integer()?.ToString() : fields[keyField].Text();
            var row = new Row(fields, $"{table}.json, row {index + 1}{(key == null ? "" : $" ({key})")}", problems);
            if (keyField != null)
            {
                row.Require(!string.IsNullOrEmpty(key), $"{keyField} must be {(wholeNumberKey ? "a whole number" : "a text")}");
                // A missing key is passed over here, having been reported just above; otherwise a
                // second row without one would also be called a duplicate.
                row.Require(key == null || seen.Add(key), $"{keyField} is used twice");
            }
            FieldKinds.Check(row);
            check?.Invoke(row);
        }
    }

    void CheckCreature(Row row)
    {
        // The null lets a row leave its rank out.
        row.OneOf("rank", [.. Ranks, null]);
        row.Refers("id", ids["teabags"], "teabag");
        foreach (var ability in row.Children("abilities"))
            ability.Refers("abilityId", ids["nimbitAbilities"], "ability");
    }

    static void CheckDecoration(Row row)
    {
        row.OneOf("categoryString", "FRONT", "BACK", "WALL", "GROUND", "FENCE");
        row.OneOf("currency", "GOLD", "DIA");
        row.AtLeast("price", 0);
    }

    void CheckProduct(Row row)
    {
        row.OneOf("constraint", "ONCE_PER_ACCOUNT", "ONCE_PER_MONTH", "ONCE_PER_30_DAYS", "ONCE_PER_7_DAYS", "ONCE_PER_DAY", "", null);
        row.AtLeast("price", 0);
        // FieldKinds demands texts within extra, so the weight has to be parsed: "5" passes, "-1"
        // and "1.5" do not, and a product without one is skipped.
        if ((row["extra"] as JsonObject)?["weight"].Text() is { } weight)
            row.Require(int.TryParse(weight, out var number) && number >= 0, "the extra weight must be a whole number from 0");
        row.RefersIfSet("teabagId", ids["teabags"], "teabag");
        foreach (var item in row.Children("items"))
            CheckReward(item, "id", "amount", decorationsAllowed: false);
    }

    static void CheckSubQuest(Row row)
    {
        row.NotEmpty("maxCounts");
        row.Require(row["maxCounts"].Items().All(goal => goal.Integer() >= 1), "every goal in maxCounts must be at least 1");
    }

    void CheckStage(Row row)
    {
        row.RefersIfSet("unlockEssentialStage", ids["stages"], "stage");
        row.OneOf("tasteString", "scent", "earthy", "sweet", "sour");
        row.NotEmpty("fameExpTable");
        row.NotEmpty("thiefProbabilityTable");
    }

    void CheckSeed(Row row)
    {
        row.Refers("rewardItemId", ids["FOOD"], "food");
        row.AtLeast("rewardItemAmount", 1);
        row.AtLeast("growingTimeSecond", 1);
        // unlockStage is a position in the stages table counted from 0, not an id: with 10 stages,
        // 0 to 9 are valid. A missing value counts as 0, which still fails if there are no stages.
        var stage = row["unlockStage"].Integer() ?? 0;
        row.Require(stage >= 0 && stage < RowsOf("stages").Count, "unlockStage is no stage");
    }

    void CheckBalloonPrize(Row row)
    {
        row.AtLeast("weight", 0);
        CheckReward(row, "resourceId", "count", decorationsAllowed: false);
    }

    void CheckCoupon(Row row)
    {
        var coupon = new Coupon(row.Fields);
        row.Require(coupon.Code.All(letter => char.IsLetterOrDigit(letter) || letter == '-'), "code is not all letters, digits or -");
        row.Require(coupon.MaxUses is null or >= 1, "maxUses must be at least 1");
        // ExpiresAt is null both for no date and for an unreadable one, so the raw field tells
        // them apart. Without this a mistyped date would give a coupon that never expires.
        row.Require(row["expiresAt"] == null || coupon.ExpiresAt != null, "expiresAt must read like 2030-01-31 23:59:59+09:00");
        row.NotEmpty("title");
        CheckRewards(row, "rewards");
    }

    void CheckRewards(Row row, string field)
    {
        row.NotEmpty(field);
        foreach (var reward in row.Children(field))
            CheckReward(reward, "resourceId", "count", decorationsAllowed: true);
    }

    /// <summary>
    /// The names of the id and amount fields differ between tables, hence the parameters. DIA and
    /// GOLD need only an amount; a missing amount counts as 0 and so fails.
    /// </summary>
    void CheckReward(Row reward, string idField, string amountField, bool decorationsAllowed)
    {
        reward.AtLeast(amountField, 1);
        switch (reward["type"].Text())
        {
            case "DIA" or "GOLD": break;
            case "PORTRAIT" or "FUNCTION_CALL": reward.NotEmpty(idField); break;
            case "FOOD": reward.Refers(idField, ids["FOOD"], "food"); break;
            case "ETC": reward.Refers(idField, ids["ETC"], "item"); break;
            case "TEABAG": reward.Refers(idField, ids["teabags"], "teabag"); break;
            case "NIMBIT": reward.Refers(idField, ids["nimbites"], "creature"); break;
            case "GARDEN_DECO" when decorationsAllowed: reward.Refers(idField, ids["gardenDecos"], "decoration"); break;
            // Also reached by GARDEN_DECO where decorations are not allowed, because the guard
            // above then fails, and by a reward without a type.
            case var type: reward.Require(false, $"type \"{type}\" is no reward type here"); break;
        }
    }

    static HashSet<string> IdsOf(IEnumerable<JsonObject> rows) => [.. rows.Select(row => row["id"].Text()).OfType<string>()];
}
