/*
 * Guards the form in which a player's progress is stored: key order, the exact text, the cloud's
 * variant, and the refusal of bad documents. Most tests compare serialized text, so that a lost,
 * swapped or differently written field shows up without being named. Filled supplies documents
 * with a value in each field, from a fixed seed so that a failure can be repeated. DataRig is used
 * where a document has to pass through the live player and the stores.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TeaGarden.Tests;

public sealed class PlayerDocumentTests
{
    [Fact]
    public void The_document_keeps_its_keys_in_order_as_stored_copies_depend_on_it()
    {
        // Compared as a sequence, so moving a field fails as surely as renaming one. A new field
        // needs its name here, at its place in the order. The words are split at single spaces and
        // line ends, so a double space would count as an empty key.
        const string Keys = """
            forceSave lastAdmissionToken lastSavedTimestamp provider superUser userId gold dia energy availableDailyCandyRewardUsingAd
            availableDailyGoldRewardUsingAd playerNMBs playerFoods playerEtcs playerTeabags gardenDecos gardenDecoPlacements menuMaxCount
            customerSpeed cookieShopCount playerCollections gardenItems currentStage nmbGardenMaxCount receivedDailyLoginRewardsCount
            lastEnergyGainAt lastReceivedDailyLoginRewardAt lastShopProductsRefreshedAt lastShopTeabagProductsRefreshedAt
            removeAdvertisementUntilAt lastPresentBallonShownAt lastReceivedDailyCandyRewardUsingAdAt lastReceivedDailyGoldRewardUsingAdAt
            dailyLimitedShopProductIds dailyLimitedShopTeabagProductIds dailyLimitedShopTeabagIds boughtDailyLimitedShopProductIds
            boughtDailyLimitedShopTeabagProductIds boughtConstrainedShopProductIds subQuests mainQuests stages farmSlotData shopConstraints
            gardeningStats cafeManagingStats birdGameStats farmPlacedNimbit cafePlacedNimbit haveCupLeft haveCupRight haveAssistantNMBLeft
            haveAssistantNMBRight nmbLevelSum portraitId nickname cafeName playerPortraits tutorialNmbEnded
            tutorialInteriorEnded tutorialFarmEnded tutorialAbilityEnded
            """;

        var fields = JsonNode.Parse(JsonUtils.ToPlainJson(new PlayerDataStore()))!.AsObject().Select(field => field.Key);
        Assert.Equal(Keys.Split(' ', '\n'), fields);
        // Korean text has to be written as it is and not as escape codes.
        Assert.Equal("""{"id":"화분","ownCount":2}""", JsonUtils.ToJson(new GardenDecoPossessable { id = "화분", ownCount = 2 }));
    }

    [Fact]
    public void Every_field_survives_the_live_state_the_cloud_and_the_device()
    {
        using var rig = new DataRig();
        var userId = rig.SignIn();
        // Random values go in first; then the fields that loading or saving acts on get values
        // that should pass through unchanged, such as the signed-in user's id and the current
        // time.
        var document = Assert.IsType<PlayerDataStore>(Filled(typeof(PlayerDataStore), new Random(1)));
        (document.userId, document.lastAdmissionToken, document.forceSave) = (userId, ClientAdmissionToken.token, false);
        (document.menuMaxCount, document.customerSpeed, document.currentStage) = (0, 1, 0);
        (document.lastSavedTimestamp, document.boughtConstrainedShopProductIds) = (TimeUtils.GetLocalTimestamp(), []);
        // Taken after those replacements, as this is the text that both stored copies are measured
        // against.
        var json = JsonUtils.ToJson(document);

        rig.Player.LoadData(JsonUtils.FromJson<PlayerDataStore>(json));
        rig.Player.SaveAtLocal();
        rig.Await(rig.Player.SaveWithTask());

        var copy = Assert.IsType<PlayerDataStoreAtLocal>(RootStore.instance.playerDataStoreAtLocalRepository.FindById(userId));
        Assert.Equal(json, JsonUtils.ToJson(rig.Await(rig.Repository.GetById(userId))));
        // The check takes the key that was used for saving: with the one from the tables the copy
        // passes as genuine, with another it does not.
        Assert.Equal((false, true), (copy.IsForgeried("secret"), copy.IsForgeried("another")));
        // The cloud's answer makes the device save again, to know what the cloud has; by then the clock has moved on.
        Assert.InRange(copy.player.lastSavedTimestamp, document.lastSavedTimestamp, document.lastSavedTimestamp + 1000);
        // The one permitted difference is set back, so that the rest can be compared as a whole.
        copy.player.lastSavedTimestamp = document.lastSavedTimestamp;
        Assert.Equal(json, JsonUtils.ToJson(copy.player));
    }

    // Device copies are checked against a hash of this text, so the document's own writer must not differ from the general one by a byte.
    [Fact]
    public void The_document_writer_writes_what_the_general_writer_writes()
    {
        var late = TestGame.InGarden(Saves.Late);
        using (late)
        {
            // Four random documents from seeds 3 to 6, one with nothing but defaults, and one from
            // a late game, so that full, empty and realistic values are covered.
            var documents = Enumerable.Range(3, 4).Select(seed => Assert.IsType<PlayerDataStore>(Filled(typeof(PlayerDataStore), new Random(seed))))
                .Append(new PlayerDataStore())
                .Append(late.Player.CreatePlayerDataStore()!);
            foreach (var document in documents)
            {
                // The general writer, through the string it writes.
                var general = JsonUtils.ToJson(document);
                // Bytes and not strings, because the hash is taken over bytes.
                Assert.Equal(System.Text.Encoding.UTF8.GetBytes(general), JsonUtils.ToUtf8(document));
                Assert.Equal(HashUtils.Md5(general), HashUtils.GenerateDirtyHash(document));
            }
        }
    }

    [Fact]
    public void The_cloud_form_is_written_as_the_plain_map_of_a_record_writes_it()
    {
        var document = Assert.IsType<PlayerDataStore>(Filled(typeof(PlayerDataStore), new Random(2)));
        // A fraction with more digits than a float keeps, a whole number written as a fraction, and one beyond a long.
        var numbers = new { share = 0.1234567890123, whole = 3.0, huge = 1e20, list = new[] { 1.5, -2.0 } };
        foreach (var record in new object[] { document, numbers })
        {
            // The expected form is made the long way: text to tree, tree to plain map, map to text
            // again.
            using var tree = JsonDocument.Parse(JsonUtils.ToJson(record));
            Assert.Equal(JsonUtils.ToJson(AsMap(tree.RootElement)), JsonUtils.ToPlainJson(record));
        }
    }

    // The way the cloud's form was first made: the record's tree as a map of boxed plain values, written out.
    static object? AsMap(JsonElement token) => token.ValueKind switch
    {
        JsonValueKind.Object => token.EnumerateObject().ToDictionary(field => field.Name, field => AsMap(field.Value)),
        JsonValueKind.Array => token.EnumerateArray().Select(AsMap).ToArray(),
        JsonValueKind.Number when token.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => token.GetSingle(),
        JsonValueKind.True or JsonValueKind.False => token.GetBoolean(),
        JsonValueKind.Null => null,
        _ => token.ToString(),
    };

    [Theory]
    [InlineData("lastReceivedDailyGoldRewardUsingAdAt", "\"yesterday\"")]
    [InlineData("lastPresentBallonShownAt", "null")]
    [InlineData("playerNMBs", "[null]")]
    [InlineData("gardeningStats", "null")]
    public void A_bad_document_changes_nothing(string key, string value)
    {
        using var rig = new DataRig();
        rig.SignIn();
        // The state before the attempt, for proof afterwards that nothing moved.
        var before = JsonUtils.ToJson(rig.Player.CreatePlayerDataStore());
        // The gold is a valid change. If loading applied fields one by one until it met the bad
        // one, the gold would differ afterwards.
        var bad = new JsonObject { ["gold"] = 9, ["lastEnergyGainAt"] = "2024-01-01 00:00:00+09:00", [key] = JsonNode.Parse(value) };
        // Parsed outside the check below, so the expected exception has to come from LoadData and
        // not from reading the text.
        var document = JsonUtils.FromJson<PlayerDataStore>(bad.ToJsonString());

        Assert.NotNull(Record.Exception(() => rig.Player.LoadData(document)));
        Assert.Equal(before, JsonUtils.ToJson(rig.Player.CreatePlayerDataStore()));
    }

    /// <summary>A value in which no field has its default, so that one dropped or mixed up on the way shows.</summary>
    static object? Filled(Type type, Random random, string field = "")
    {
        // Fields whose names end in "At" hold times and need text that can be read as one, or
        // loading would refuse the document. Other texts carry quotes, angle brackets and
        // characters beyond ASCII, which writers tend to escape differently.
        if (type == typeof(string))
            return field.EndsWith("At") ? TimeUtils.Format(TimeUtils.From(random.Next() * 1000L)) : $"차 \"🍵\" <{random.Next()}>";
        // The cast to object keeps the integer an integer; without it, the conditional would turn
        // both arms into float. Convert makes a bool true from a number other than 0, but a byte
        // or short would overflow.
        if (type.IsPrimitive)
            return Convert.ChangeType(type == typeof(float) ? random.NextSingle() : (object)random.Next(), type);
        // Makes an int array whatever the element type, so a field with another kind of array
        // needs a case of its own.
        if (type.IsArray)
            return new[] { random.Next() };
        var value = Activator.CreateInstance(type);
        // Adds one entry, with as many arguments as the type has type parameters: one for a list,
        // key and value for a dictionary. No field name is passed on, so texts inside collections
        // are never times.
        if (value is IEnumerable)
            type.GetMethod("Add")?.Invoke(value, [.. type.GenericTypeArguments.Select(argument => Filled(argument, random))]);
        // Goes down through the public instance fields, passing each name along for the choice
        // between text and time. A type that contained itself would never come to an end.
        foreach (var member in type.GetFields().Where(member => !member.IsStatic))
            member.SetValue(value, Filled(member.FieldType, random, member.Name));
        return value;
    }
}
