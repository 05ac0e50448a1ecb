/*
 * Drives a game whose store can be switched to full, and checks what the player sees as well as
 * what the log counts. One run goes from room to full, to room and to full again, so each stage
 * rests on the state the one before it left. Buttons are compared through Reachable before and
 * after the notice.
 */
namespace TeaGarden.Tests;

public class FullDiskTests
{
    const string Told = "The player was told that the device is full.";

    [Theory]
    [InlineData(Locale.EN)]
    [InlineData(Locale.KR)]
    public void A_full_disk_is_told_once_while_play_goes_on_and_its_end_is_told_too(Locale locale)
    {
        using var game = TestGame.InGarden(player => player.dia = 1000, locale: locale);
        var reachable = Reachable(game);
        game.Store.IsFull = true;
        game.Wait(2);
        Assert.True(game.Shows(I18n.Format(DiskWatch.FullKey)));
        // The expected subset comes first: a button reachable before must still be so, while new
        // ones may appear.
        Assert.Superset(reachable, Reachable(game));

        var gold = game.Player.gold;
        game.OpenShop("currency");
        game.Buy("gold_1");
        game.CloseShop();
        Assert.True(game.Player.gold > gold);
        game.Wait(30);
        Assert.Equal(1, game.Log.Count(Told));
        Assert.False(game.Shows(I18n.Format(DiskWatch.FullKey)));
        Assert.True(game.IsShown("disk full") && game.Shows(I18n.Format(DiskWatch.NotSavingKey)));
        game.Tap("cafe");
        game.ChooseMenu("1");
        game.Tap("teabags/start");
        game.WaitUntil(() => game.Cafe.customers[0].order.IsActive);
        Assert.True(game.IsShown("disk full"));

        game.Store.IsFull = false;
        game.Wait(2);
        Assert.True(game.Shows(I18n.Format(DiskWatch.RoomAgainKey)));
        Assert.False(game.IsShown("disk full"));
        // A second filling after room was found counts as new, so the count goes from 1 to 2.
        game.Store.IsFull = true;
        game.Wait(2);
        Assert.Equal(2, game.Log.Count(Told));
    }

    // What the strip lies over would no longer be reachable.
    static HashSet<Button> Reachable(TestGame game) => [.. game.All<Button>().Where(button => game.Reach(button) != null)];
}
