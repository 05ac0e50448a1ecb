/*
 * Checks how the tables of content are validated and how they go live. The validation tests take
 * the shipped files, spoil one table in memory and read the problems that ContentSet reports. The
 * publishing test runs a backend of its own on a copied folder and changes the files there, while
 * a device follows the published document. Bad content must never replace what was last published,
 * and without any such data the backend must not start.
 */
using System.Text.Json.Nodes;
using TeaGarden.Backend;

namespace TeaGarden.Tests;

public sealed class PublishingTests : BackendTest
{
    /// <summary>
    /// Reads the files anew on each call, so a test may change its dictionary without affecting
    /// another.
    /// </summary>
    static Dictionary<string, string?> ShippedFiles() => ContentSet.ReadFiles(Path.Combine(ContentFolder.Locate().Root, "Backend"));

    [Theory]
    [InlineData("nimbites", "abilities", """[{"abilityId":"ghost"}]""", "\"ghost\" is no ability")]
    [InlineData("plantSeeds", "rewardItemId", "\"starPiece\"", "is no food")]
    [InlineData("stages", "unlockEssentialStage", "\"99\"", "is no stage")]
    [InlineData("stages", "id", "\"2\"", "used twice")]
    [InlineData("subQuests", "maxCounts", "[3,0]", "at least 1")]
    [InlineData("shopProducts", "items", """[{"type":"GARDEN_DECO","id":"any","amount":1}]""", "no reward type")]
    [InlineData("shopProducts", "price", "\"10\"", "must be a whole number")]
    [InlineData("shopProducts", "extra", """{"weight":"heavy"}""", "weight")]
    [InlineData("dailyLoginRewards", "rewardItems", """[{"type":"gold","count":1}]""", "no reward type")]
    [InlineData("coupons", "rewards", """[{"type":"NIMBIT","resourceId":"ghost","count":1}]""", "is no creature")]
    [InlineData("coupons", "expiresAt", "\"tomorrow\"", "expiresAt")]
    public void A_bad_row_is_named(string table, string field, string value, string complaint)
    {
        // The value is JSON text, which is why strings in the cases above bring their own quotes.
        // It replaces the field in the first row.
        var problems = ProblemsAfter(table, rows => rows.OfType<JsonObject>().First()[field] = JsonNode.Parse(value));
        // One bad value can break several rules, so it is enough that one of the problems names
        // the row and the complaint.
        Assert.Contains(problems, problem => problem.StartsWith($"{table}.json, row ") && problem.Contains(complaint));
    }

    [Fact]
    public void Broken_weeks_and_empty_draws_are_refused()
    {
        Assert.Contains("weeks", Assert.Single(ProblemsAfter("dailyLoginRewards", days => days.RemoveAt(0))));
        Assert.Contains("nothing to draw", Assert.Single(ProblemsAfter("presentBallonItems", prizes => prizes.Clear())));
        // Taking out a whole rank may also break rows that refer to those creatures, so other
        // problems are allowed beside this one.
        Assert.Contains(ProblemsAfter("nimbites", kinds => kinds.RemoveAll(kind => (string?)kind?["rank"] == "U")),
            problem => problem.Contains("nothing to draw"));
    }

    [Fact]
    public void A_changed_file_goes_live_and_a_bad_one_leaves_the_last_good_data_there()
    {
        var folder = NewFolder();
        foreach (var (name, text) in ShippedFiles())
            File.WriteAllText(Path.Combine(folder, name + ".json"), text);
        using var backend = new TestBackend(Clock, contentFolder: folder);
        var device = Device(connection: backend.Connect());
        var heard = device.Follow(new("value", "current"));

        Save("systemProperties", """[{"key":"fresh","value":"1"}]""");
        // The content published at the start is version 1, so version 2 means that the running
        // backend has picked up the changed file by itself.
        Assert.True(SpinWait.SpinUntil(() => backend.Host.Documents.VersionOf("value/current") == 2, TimeSpan.FromMinutes(1)));
        device.Synchronize();
        Assert.Contains("\"fresh\"", Assert.Single(heard.Skip(1)));

        backend.Stop();
        // The file is spoiled while the backend is down, so it is met at the start. The text
        // breaks off on its second line, which the report has to name.
        Save("stages", "[\n{");
        backend.Start();
        Assert.Contains("stages.json, line 2", Assert.Single(backend.Reports));
        Assert.Equal(heard[1], backend.Read("value/current"));
        // The same bad folder with a new, empty store: there is no last good data to fall back on,
        // so starting fails.
        Assert.Throws<InvalidDataException>(() => new TestBackend(Clock, NewFolder(), folder));

        void Save(string table, string text)
        {
            // Written under another name and then moved into place, so the backend cannot pick up
            // a half-written table.
            File.WriteAllText(Path.Combine(folder, "draft"), text);
            File.Move(Path.Combine(folder, "draft"), Path.Combine(folder, table + ".json"), overwrite: true);
        }
    }

    /// <summary>
    /// The change edits the parsed rows in place. The whole set is then checked again, so
    /// references between tables count too.
    /// </summary>
    static IReadOnlyList<string> ProblemsAfter(string table, Action<JsonArray> change)
    {
        var files = ShippedFiles();
        var rows = JsonNode.Parse(files[table] ?? "") as JsonArray ?? [];
        change(rows);
        files[table] = rows.ToJsonString();
        return new ContentSet(files).Problems;
    }
}
