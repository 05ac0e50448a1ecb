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

        float Light() => game.Draw().Quads.ToArray()
            .Where(quad => quad.Tint.WithAlpha(1) == Theme.Dusk.WithAlpha(1))
            .Aggregate(1f, (light, quad) => light * (1 - quad.Tint.A));
    }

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
    public void A_toast_shows_outside_text_as_it_is_and_leaves_sooner_for_a_newer_one()
    {
        using var game = TestGame.AtTitle();
        const string outside = "{0} <color=#FF0000>x</color>";
        AlarmManager.instance.ToastText(outside);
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
        game.SetProperty("nimbitPlaystoreOpenUrl", "file:///bin/sh");
        game.WaitUntil(() => game.IsShown("alarm"), seconds: 1.1f);
        game.Tap("alarm/confirm");
        Assert.Single(game.Host.OpenedPages);
    }
}
