
/*
 * Checks the tables and tuning values delivered by the backend, the finders that hand out their
 * entries, and the names filled into script lines. Most tests start from the rig's small tables;
 * one replaces them with the shipped data. Changes made at the backend take effect at the next
 * delivery, while the parsing test adds its rows straight to systemProperties.
 */
namespace TeaGarden.Tests;

public sealed class StaticDataTests
{
    [Fact]
    public void A_delivery_replaces_the_tables_and_keeps_a_tuning_value_that_it_lacks()
    {
        using var rig = new DataRig();
        rig.Log.Allow("(key: nmbMaxSizeLevel)");
        // Taken before the delivery and read after it, so a delivery has to refill this same list
        // for holders to stay current.
        var stages = rig.Data.allStages;

        rig.Backend.EditTable("stages", rows => rows.RemoveAt(0));
        rig.Backend.SetSystemProperty("foodFullRate", null);
        rig.Backend.SetSystemProperty("nmbMaxSizeLevel", "many");
        // Comes last because it also delivers the backend edits above.
        rig.Tune("gachaSameNmbExp", "41");

        Assert.Equal(["2"], stages.Select(stage => stage.id));
        Assert.Equal(["stool", "sofa", "swing", "pot", "hedge", "rail"], rig.Data.allGardenDecos.Select(deco => deco.id));
        Assert.Equal(["bun", "starPiece"], rig.Data.AllFoods.Concat(rig.Data.AllEtcs).Select(item => item.id));
        Assert.Empty(rig.Data.allShopProducts);
        // The removed foodFullRate keeps its 20, and the unreadable "many" leaves nmbMaxSizeLevel
        // at 10.
        Assert.Equal((20, 10, 41), (rig.Data.foodFullRate, rig.Data.nmbMaxSizeLevel, rig.Data.gachaSameNmbExp));
    }

    [Fact]
    public void The_shipped_data_loads_with_every_tuning_value()
    {
        using var rig = new DataRig();
        using var shipped = new TestBackend(rig.Clock);
        // The rig's own tables may already have logged missing values, so only an increase after
        // the shipped data arrives counts.
        var missingBefore = rig.Log.Count("at system properties");

        rig.Backend.Write("value/current", shipped.Read("value/current"));
        rig.Synchronize();

        Assert.Equal(missingBefore, rig.Log.Count("at system properties"));
        Assert.Contains(rig.Data.AllNMBs, kind => kind.id == "Green_none");
        Assert.All(rig.Data.allShopProducts.SelectMany(product => product.items), item => Assert.NotEmpty(item.nameI18n ?? ""));
        Assert.Equal(0, rig.Log.Count("at locale data"));
    }

    [Fact]
    public void Tuning_values_parse_alike_in_every_culture_and_bad_ones_give_the_default()
    {
        // German uses the point to group thousands, so parsing by the device's culture would read
        // "1.5" as 15.
        DeviceCulture.Under<StaticDataTests>("de-DE", () =>
        {
            using var rig = new DataRig();
            (string Key, string Value)[] rows = [("real", "1.5"), ("real", "9"), ("huge", "9999999999"), ("none", "null"), ("list", "[1,")];
            foreach (var (key, value) in rows)
                rig.Data.systemProperties.Add(new() { key = key, value = value });

            // The key "real" has two rows, and the first one counts.
            Assert.Equal(1.5f, rig.Data.GetSystemProperty("real", 0f));
            Assert.Equal(9999999999, rig.Data.GetSystemProperty("huge", 0L));
            Assert.All(["real", "huge", "absent"], key => Assert.Equal(5, rig.Data.GetSystemProperty(key, 5)));
            Assert.All(["none", "list"], key => Assert.Equal([5], rig.Data.GetSystemProperty(key, new[] { 5 })));
            // Two failures come from reading 1.5 and 9999999999 as int, two from the arrays; the
            // absent key gives its default without this message.
            Assert.Equal(4, rig.Log.Count("fail to type cast"));
        });
    }

    [Fact]
    public void Finders_hand_out_fresh_copies_and_name_what_they_cannot_find()
    {
        using var rig = new DataRig();
        // This and the next three changes touch only what the finders returned; the checks below
        // look each entry up again.
        rig.Data.FindNimbit("mint").abilities[0].LevelUp();
        rig.Data.FindQuest("pat").AddCount(3);
        rig.Data.allConversations = [new() { category = "a" }, new() { category = "b", preTalk = "hello" }];
        rig.Data.GetRandomConversationByCategory("b").preTalk = "changed";

        Assert.Equal(1, rig.Data.FindNimbit("mint").abilities[0].upgradeLevel);
        Assert.False(rig.Data.FindQuest("pat").isCleared);
        Assert.Equal((1, 0), (rig.Data.FindFood("bun").count, rig.Data.FindTeabag("mint").count));
        Assert.Equal("hello", rig.Data.GetRandomConversationByCategory("b", "c").preTalk);
        Assert.Equal("Cannot find etc, request id : bun", Record.Exception(() => rig.Data.FindEtc("bun"))?.Message);
        // The message names the repeated x once, and the empty category adds nothing.
        Assert.EndsWith("category : [xy]", Record.Exception(() => rig.Data.GetRandomConversationByCategory("x", "", "x", "y"))?.Message);
    }

    [Fact]
    public void Script_lines_fill_in_names_as_plain_text()
    {
        // The nickname contains a placeholder and the café name a colour tag, and both must come
        // out as typed.
        using var rig = new DataRig();
        (rig.Player.nickname, rig.Player.cafeName) = ("Mina{c", "<color=#FF0000>Leaf");
        string Line(string text) => Markup.Strip(new Story { content = text }.FixedContent);

        Assert.Equal("Hi Mina{c}!", Line("Hi {p}!"));
        // An unknown {x leaves just its closing brace, stray braces vanish, and {c after a doubled
        // brace is still filled in.
        Assert.Equal("} <color=#FF0000>Leaf ", Line("{x} {{c {"));
        I18n.ChangeLocale(Locale.EN);
        Assert.Equal("", Line("한국어"));
    }
}
