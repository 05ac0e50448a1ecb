/*
 * These tests pin down the shared helpers one at a time: version comparison, weighted draws,
 * content loading, localized text, throttling, condition waits and the two kinds of log file. Most
 * of them build a DataRig, which supplies the player, store, log and hand-driven clock that the
 * helpers' shared instances then work on. Time moves only when a test advances the clock or waits
 * on the rig, so timed behaviour is checked step by step.
 */
namespace TeaGarden.Tests;

public sealed class UtilityTests
{
    [Theory]
    [InlineData("1.10.0", "2.0.0", false)]
    [InlineData("2", "1.10.5", true)]
    [InlineData("1.2.3.4", "1.2.3", true)]
    [InlineData("1.2", "1.2.1", false)]
    public void Versions_compare_piece_by_piece(string installed, string minimum, bool supported) =>
        Assert.Equal(supported, new SemanticVersioning(installed).IsGreaterThanEqual(new(minimum)));

    [Fact]
    public void Draws_give_each_item_its_share_and_impossible_ones_fail()
    {
        using var rig = new DataRig();
        var draws = string.Concat(Enumerable.Range(0, 1000).Select(_ => RandomUtils.Choose(['x', 'a', 'b'], [0, 1, 3])));

        Assert.DoesNotContain('x', draws);
        // Weight 1 out of 4 gives an expected 250 of 1000 draws. The standard deviation is about
        // 14, so the range allows more than three of them on either side.
        Assert.InRange(draws.Count('a'), 200, 300);
        Assert.Throws<ArgumentException>(() => RandomUtils.PickIndexByWeight([0, 0]));
        Assert.Equal([0, 1, 2], RandomUtils.Pick(3, 3, [1]).Order());
        Assert.Throws<ArgumentException>(() => RandomUtils.Pick(3, 4, [0, 1]));
    }

    [Fact]
    public void Paths_cannot_leave_the_content_folder_and_a_missing_picture_warns_once()
    {
        using var rig = new DataRig();
        Assert.Throws<ArgumentException>(() => JsonLoader.GetByFileName<object>("../../global.json"));
        Assert.Null(ObjectTemplates.Load("../../global"));
        // Both loads run before the log is counted, so the single warning shows that the second
        // miss was silent.
        Assert.All([Sprites.Load("nothing"), Sprites.Load("nothing")], Assert.Null);
        Assert.Equal(1, rig.Log.Count("(nothing)"));
    }

    [Fact]
    public void Texts_follow_the_stored_language_and_outside_text_is_never_interpreted()
    {
        using var rig = new DataRig();
        const string Hostile = "{0} }{ <color=#FF0000>x</color>";
        rig.App.Store.Set("locale", "not json");
        Assert.Equal("확인", I18n.Format("OK"));

        I18n.ChangeLocale(Locale.EN);
        Assert.Equal(("Candy", "1"), (I18n.Format("candy_name"), rig.App.Store.Get("locale")));
        Assert.Equal(Hostile, Markup.Strip(I18n.Format(Hostile)));
        Assert.Equal($"{Hostile} x05", Markup.Strip(I18n.Format("{0} x{1:00}", Hostile, 5)));
    }

    [Fact]
    public void An_expiry_on_its_way_does_not_fire_the_next_burst_early()
    {
        using var rig = new DataRig();
        List<string> ran = [];
        ThrottleUtils.instance.ThrottleLast("key", () => ran.Add("cancelled"), 1);
        // The clock passes the first expiry without the rig waiting, so that expiry is due when
        // the throttle is disposed and must not end the next one.
        rig.Clock.Advance(TimeSpan.FromSeconds(1));
        ThrottleUtils.instance.DisposeThrottle("key");
        ThrottleUtils.instance.ThrottleLast("key", () => ran.Add("replaced"), 3);
        rig.Wait(2);
        ThrottleUtils.instance.ThrottleLast("key", () => ran.Add("latest"), 3);
        // This is 3.5 seconds after "replaced" was queued but only 1.5 after "latest". The window
        // therefore runs from a burst's first call, and the last action given is the one that
        // runs.
        rig.Wait(1.5f);
        Assert.Equal(["latest"], ran);
    }

    [Fact]
    public void Waiting_for_a_condition_can_time_out()
    {
        using var rig = new DataRig();
        var (limited, unlimited) = (TaskUtils.WaitUntil(() => false, 100, 1500), TaskUtils.WaitUntil(() => rig.Player.gold > 0, 100));
        rig.Wait(3);
        Assert.IsType<TimeoutException>(limited.Exception?.InnerException);
        rig.Player.gold = 1;
        rig.Wait(1);
        Assert.True(unlimited.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_full_log_keeps_its_latest_lines_in_order()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Join(folder.FullName, "log");
        // Each entry takes three bytes with its newline, so two fill a file. Entries 18 and 19 end
        // up in the current file, 16 and 17 in the .old one.
        var log = new JsonLinesLog(path, maxBytes: 6);
        for (var entry = 10; entry < 20; entry++)
            log.Append(entry);
        log.Flush();

        Assert.Equal("16\n17\n18\n19\n", File.ReadAllText(path + ".old") + File.ReadAllText(path));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Events_are_recorded_and_a_failure_to_record_is_only_a_warning()
    {
        using var rig = new DataRig();
        var path = Path.Join(rig.App.DataFolder, AnalyticsManager.FileName);
        AnalyticsManager.instance.LogEvent("stage", "number", 2);
        AnalyticsManager.instance.Flush();
        Assert.EndsWith("\"name\":\"stage\",\"parameters\":{\"number\":2}}", File.ReadLines(path).Last());

        // JSON has no number for NaN, so writing this event fails; LogEvent must log that and
        // return normally.
        AnalyticsManager.instance.LogEvent("login", "ratio", double.NaN);
        Assert.Equal(1, rig.Log.Count("fail to record event of login, caused by "));
    }
}
