/*
 * Checks that nothing of one player reaches the next when both use the same running game. Each
 * test signs up an account, gives it a late save, signs out, and goes on as a guest in the same
 * TestGame. Tour walks through Screens and collects the texts it reads. The first test runs it for
 * both players, so the walk that must find the first player's traces must later find none of them.
 */
namespace TeaGarden.Tests;

/// <summary>Two players who take turns at one running game.</summary>
public sealed class NextPlayerTests
{
    /// <summary>The taps from the garden to each screen, and back.</summary>
    static readonly (string[] In, string[] Out)[] Screens =
    [
        (["hud/profile"], ["playerCard/close"]),
        (["hud/mossock", $"picker/{Saves.Starter}/stats"], ["notes/close", "picker/close"]),
        (["hud/summon"], ["glade/back"]),
        (["hud/cafe", "stage/upgrade"], ["upgrades/close", "stages/back"]),
        (["hud/decorate", "decoShop/gardening"], ["gardeningStats/close", "decoShop/list/close"]),
        (["hud/farm"], ["farmyard/back"]),
        (["hud/shop", "shopScreen/itemTab"], ["shopScreen/back"]),
        (["hud/trade"], ["market/back"]),
        (["hud/bird"], ["ready/back"]),
        (["hud/menu", "menuPanel/ability", "hall/upgrade"], ["hall/back", "hall/close"]),
        (["hud/menu", "menuPanel/quest"], ["close"]),
        (["hud/menu", "menuPanel/collection"], ["book/close"]),
        (["hud/menu", "menuPanel/inventory", "bag/tab_food"], ["bag/close"]),
        (["hud/menu", "menuPanel/mail"], ["mailbox/close"]),
        (["hud/menu", "menuPanel/calendar"], ["dailyGifts/close"]),
        (["hud/menu", "menuPanel/settings"], ["settingsPanel/close"]),
    ];

    [Fact]
    public void No_screen_shows_the_second_player_anything_of_the_first_and_all_of_them_work()
    {
        using var game = Accounts.SignedUp();
        // The same object is read again after the second sign-in, so from then on it stands for
        // the guest.
        var player = game.Player;
        Saves.Late(player);
        (player.nickname, player.cafeName, player.playerNMBs[0].customName, player.gold) = ("Alder", "The Old Urn", "Pip", 777_777);
        game.EnterGarden().RedeemCoupon("WELCOME");
        string[] traces = ["Alder", "The Old Urn", "Pip", "777777", Accounts.Email, player.playerNMBs[^1].nameI18n];
        var seenByFirst = Tour(game);
        // Proves that the tour can see these traces. Without this, the later check for their
        // absence would also pass on a tour that reads nothing.
        Assert.All(traces, trace => Assert.Contains(seenByFirst, text => text.Contains(trace)));
        game.UpgradeAbility(Saves.Starter);
        // Keeps hold of the first player's own collections. They are written out as JSON after the
        // sign-out and again at the end, so a second player who shared a list would change the
        // text.
        object[] firstRecords = [player.playerNMBs, player.playerFoods, player.playerTeabags, player.farmSlotData, player.stages];
        game.SignOut();
        var leftBehind = JsonUtils.ToJson(firstRecords);

        game.SignInAsGuest(Saves.Early + Saves.Fame(5, 5, 5, 5, 5, 5) + (second =>
            second.tutorialInteriorEnded = second.tutorialFarmEnded = second.tutorialAbilityEnded = true)).EnterGarden();
        Assert.DoesNotContain(Tour(game), text => traces.Any(text.Contains));

        var (gold, teabags) = (player.gold, player.playerTeabags[0].count);
        game.UpgradeAbility(Saves.Starter);
        Assert.True(player.gold < gold);
        game.OpenCafeDay();
        game.PlayCafeDay();
        game.CloseSummary();
        // A stack that is used up may be gone from the list, and then counts as 0.
        Assert.True((player.FindTeabag(Saves.Starter)?.count ?? 0) < teabags);
        Assert.Equal(leftBehind, JsonUtils.ToJson(firstRecords));
    }

    [Fact]
    public void A_newcomer_after_a_veteran_gets_the_whole_first_lesson()
    {
        using var game = Accounts.SignedUp();
        Saves.Late(game.Player);
        game.EnterGarden().SignOut();
        game.BeginAsNewGuest().PlayTutorial(skip: true);
        // The lesson ends with two creatures and no farm plots, so more than that would be left
        // over from the veteran.
        Assert.Equal(2, game.Player.playerNMBs.Count);
        Assert.Empty(game.Player.farmSlotData);
        Assert.True(game.IsShown("hud/farm/locked"));
    }

    /// <summary>Opens and closes every screen, and returns all that was to be read.</summary>
    static List<string> Tour(TestGame game)
    {
        var seen = new List<string>();
        foreach (var (way, back) in Screens)
        {
            // Each way starts in the garden and its way back must end there, because the next
            // entry begins with a tap on the hud. Texts are read once, on the last screen of the
            // way.
            Array.ForEach(way, game.TapWhenClear);
            game.Wait(1);
            seen.AddRange(game.Texts);
            Array.ForEach(back, game.TapWhenClear);
        }
        return seen;
    }
}
