/*
 * Checks the popups, banners, toasts and item details that AlarmManager puts over the game, and
 * the repeated prompt to update an outdated build. The tests start a TestGame, call
 * AlarmManager.instance directly, then tap by path and look at what is shown, heard or opened. For
 * the update prompt they change properties while the game runs and wait for the popup to follow.
 */
namespace TeaGarden.Tests;

public sealed class AlarmTests
{
    [Fact]
    public void A_popup_over_a_sheet_leaves_the_screen_no_darker()
    {
        using var game = TestGame.InGarden();
        game.Tap("menu", "inventory");
        var underOneSheet = Light();
        AlarmManager.instance.OpenAlarm("Hello");
        game.Wait(1);
        Assert.InRange(underOneSheet, 0.2f, 0.6f);
        Assert.Equal(underOneSheet, Light(), 0.01);

        // Multiplies what each dusk-coloured quad lets through, comparing colours with alpha set
        // aside. One quad of alpha 0.6 leaves 0.4 of the light; a second one would leave 0.16 and
        // fail the test.
        float Light() => game.Draw().Quads.ToArray()
            .Where(quad => quad.Tint.WithAlpha(1) == Theme.Dusk.WithAlpha(1))
            .Aggregate(1f, (light, quad) => light * (1 - quad.Tint.A));
    }

    /// <summary>
    /// The balance is the price or one below it. When it falls short, a popup with no action for
    /// that case stays open with the error sound (expected is null), while one that has such an
    /// action runs it, closes and sounds like a confirm ("short"). Gold prices are shown with
    /// commas, candy prices without.
    /// </summary>
    [Theory]
    [InlineData("gold", 1234567, "1,234,567", "paid")]
    [InlineData("gold", 1234566, "1,234,567", null)]
    [InlineData("candy", 1234567, "1234567", "paid")]
    [InlineData("candy", 1234566, "1234567", null)]
    [InlineData("candy or else", 1234566, "1234567", "short")]
    public void A_purchase_popup_confirms_only_what_the_purse_covers(string form, int balance, string shownCost, string? expected)
    {
        using var game = TestGame.AtTitle();
        game.Player.gold = game.Player.dia = balance;
        string? outcome = null;
        if (form == "gold")
            AlarmManager.instance.OpenPurchasableUsingGoldAlarm("Buy?", "", 1234567, () => outcome = "paid");
        else if (form == "candy")
            AlarmManager.instance.OpenPurchasableUsingDiaAlarm("Buy?", "", 1234567, () => outcome = "paid");
        else
            AlarmManager.instance.OpenPurchasableUsingDiaAlarm("Buy?", "", 1234567, () => outcome = "paid", () => outcome = "short");

        game.Tap("alarm/text:" + shownCost);
        Assert.Equal(expected, outcome);
        Assert.Equal(expected == null, game.IsShown("alarm"));
        Assert.Equal(expected == null ? "error" : "click_confirm", game.Sounds[0]);
    }

    [Fact]
    public void A_confirm_whose_action_opens_the_next_popup_leaves_that_one_open()
    {
        using var game = TestGame.AtTitle();
        // The second popup opens while the first one's confirm is still being handled, so closing
        // after the action would shut the wrong one.
        AlarmManager.instance.OpenAlarm("First", "", () => AlarmManager.instance.OpenAlarm("Second"));
        game.Tap("alarm/confirm");
        Assert.True(game.IsShown("alarm") && game.Shows("Second"));
        game.Tap("alarm/confirm");
        Assert.False(game.IsShown("alarm"));
    }

    [Fact]
    public void A_confirm_over_an_item_detail_runs_its_own_action_and_the_detail_keeps_its_use()
    {
        using var game = TestGame.AtTitle();
        game.Player.gold = 10;
        List<string> done = [];
        // Gold equal to the price is enough. The detail is opened last but the alarm is confirmed
        // first, and neither action may replace the other.
        AlarmManager.instance.OpenPurchasableUsingGoldAlarm("Buy?", "", 10, () => done.Add("bought"));
        AlarmManager.instance.ViewDetail(Tonic(() => done.Add("used")));
        game.Tap("alarm/confirm");
        game.Tap("detail/Use");
        Assert.Equal(["bought", "used"], done);
    }

    /// <summary>
    /// The alarm is gone in both rows before the item is used. Use must still run the item's own
    /// action, once, and not the quit that the other alarm asks about.
    /// </summary>
    [Theory]
    [InlineData("another device", "alarm/close")]
    [InlineData("message", "alarm/confirm")]
    public void An_item_detail_uses_its_item_after_an_alarm_came_and_went_over_it(string alarm, string closer)
    {
        using var game = TestGame.AtTitle();
        var used = 0;
        AlarmManager.instance.ViewDetail(Tonic(() => used++));
        if (alarm == "another device")
            MultiClientUsageDetector.AskToQuit();
        else
            AlarmManager.instance.OpenAlarm("Hello");
        game.Tap(closer);
        game.Tap("detail/Use");
        Assert.Equal((1, false), (used, game.App.QuitRequested));
        Assert.False(game.IsShown("detail"));
    }

    [Fact]
    public void A_mini_banner_shown_over_another_stays_its_full_time()
    {
        using var game = TestGame.AtTitle();
        AlarmManager.instance.OpenMiniAlarm("First");
        game.Wait(1);
        AlarmManager.instance.OpenMiniAlarm("Second");
        // The second banner is still there 2.3 s after it opened and gone at 2.6 s. A timer left
        // over from the first would hide it between 1.3 and 1.6 s.
        game.Wait(2.3f);
        Assert.True(game.IsShown("banner") && game.Shows("Second"));
        game.Wait(0.3f);
        Assert.False(game.IsShown("banner"));
    }

    [Fact]
    public void A_toast_shows_outside_text_as_it_is_and_leaves_sooner_for_a_newer_one()
    {
        using var game = TestGame.AtTitle();
        // The placeholder and the colour tag must come out as typed, since ToastText is given text
        // that is not a format.
        const string outside = "{0} <color=#FF0000>x</color>";
        AlarmManager.instance.ToastText(outside);
        // Calls Toast from a pool thread, and waits for it so that the order of the two toasts is
        // fixed.
        Task.Run(() => AlarmManager.instance.Toast("Use")).Wait();
        game.Wait(2);
        Assert.Equal([outside, "Use"], game.Find("toasts").SelfAndDescendants().OfType<Label>().Select(label => label.Text));
        game.Wait(0.8f);
        Assert.Single(game.Find("toasts").Children);
        game.Wait(0.8f);
        Assert.Empty(game.Find("toasts").Children);
    }

    [Fact]
    public void An_outdated_build_is_asked_to_update_again_and_again()
    {
        using var game = TestGame.AtTitle();
        game.Host.System = HostSystem.Android;
        game.SetProperty("nimbitPlaystoreOpenUrl", "https://store.example/tea");
        game.Wait(2);
        Assert.False(game.IsShown("alarm"));

        game.SetProperty("minimumSupportAppVersion", "2.0.0");
        game.WaitUntil(() => game.Shows("Update required!"));
        game.Tap("alarm/confirm");
        Assert.Equal([new Uri("https://store.example/tea")], game.Host.OpenedPages);

        game.Log.Allow("Not a web address");
        // A file address is not a web address: the prompt comes back within 1.1 s, but confirming
        // it opens nothing, so the count stays at one.
        game.SetProperty("nimbitPlaystoreOpenUrl", "file:///bin/sh");
        game.WaitUntil(() => game.IsShown("alarm"), seconds: 1.1f);
        game.Tap("alarm/confirm");
        Assert.Single(game.Host.OpenedPages);
    }

    [Fact]
    public void On_a_computer_the_update_opens_the_operators_page_or_says_that_there_is_none()
    {
        using var game = TestGame.AtTitle();
        game.SetProperty("nimbitDesktopOpenUrl", "https://downloads.example/tea");
        game.SetProperty("minimumSupportAppVersion", "999.0.0");
        game.WaitUntil(() => game.Shows("Update required!"));
        game.Tap("alarm/confirm");
        Assert.Equal([new Uri("https://downloads.example/tea")], game.Host.OpenedPages);

        game.SetProperty("nimbitDesktopOpenUrl", null);
        game.WaitUntil(() => game.IsShown("alarm"), seconds: 1.1f);
        game.Tap("alarm/confirm");
        Assert.Single(game.Host.OpenedPages);
        Assert.True(game.Shows(I18n.Format("There is no download page for computers yet.")));
    }

    /// <summary>
    /// Three ways to have no page: an empty address, one without a scheme, and a good one on a
    /// machine with no browser. They end in the same message.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("mossock.example/desktop", true)]
    [InlineData("https://downloads.example/tea", false)]
    public void On_a_computer_an_update_page_that_cannot_be_opened_is_told_as_a_missing_one(string page, bool hasBrowser)
    {
        using var game = TestGame.AtTitle();
        game.Log.Allow("Not a web address");
        game.Host.HasBrowser = hasBrowser;
        game.SetProperty("nimbitDesktopOpenUrl", page);
        game.SetProperty("minimumSupportAppVersion", "999.0.0");
        game.WaitUntil(() => game.Shows("Update required!"));
        game.Tap("alarm/confirm");
        Assert.Empty(game.Host.OpenedPages);
        Assert.True(game.Shows(I18n.Format("There is no download page for computers yet.")));
    }

    /// <summary>
    /// The rows are a missing value, a malformed one, an empty one and a number beyond the int
    /// limit of 2,147,483,647. Three seconds of play may log the report only once, and a readable
    /// minimum set later must still bring the prompt.
    /// </summary>
    [Theory]
    [InlineData(null, "There is no minimumSupportAppVersion")]
    [InlineData("1.x", "\"1.x\" is not a version")]
    [InlineData("", "\"\" is not a version")]
    [InlineData("99999999999", "is not a version")]
    public void A_minimum_version_that_cannot_be_read_is_reported_once_and_lets_the_player_play(string? minimum, string report)
    {
        using var game = TestGame.AtTitle();
        game.Log.Allow(report);
        game.SetProperty("minimumSupportAppVersion", minimum);
        game.Wait(3);
        Assert.False(game.IsShown("alarm"));
        Assert.Equal(1, game.Log.Count(report));

        game.SetProperty("minimumSupportAppVersion", "999.0.0");
        game.WaitUntil(() => game.Shows("Update required!"), seconds: 1.1f);
    }

    /// <summary>
    /// The use button has to be switched on because the tests tap detail/Use.
    /// </summary>
    static AlarmItemDetail Tonic(Action use) => new() { name = "Tonic", use = use, showUseButton = true };
}
