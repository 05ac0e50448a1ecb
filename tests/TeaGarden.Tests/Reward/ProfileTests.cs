/*
 * Drives the profile card of a running garden by taps and typing, then compares the player's data
 * with what the screen shows. A test starts its own game, with a callback that sets up the player,
 * and disposes it at the end. The naming tests fix when candy is taken: a paid name costs 100, a
 * free one nothing.
 */
namespace TeaGarden.Tests;

public class ProfileTests
{
    [Fact]
    public void The_chosen_portrait_shows_in_the_garden()
    {
        // An empty portraitId has to fall back to the picture of basic_1.
        using var game = TestGame.InGarden(player => player.portraitId = "");
        var face = (Image)game.Find("hud/profile/face");
        Assert.Same(Profile.PortraitOf("basic_1"), face.Sprite);

        game.Tap("hud/profile", "playerCard/portrait", "portraits/basic_8");

        Assert.Equal(("basic_8", Profile.PortraitOf("basic_8")), (game.Player.portraitId, face.Sprite));
        Assert.True(game.Shows("8.3%") && !game.IsShown("portraits"));
    }

    [Theory]
    [InlineData(99, 99, "Leaf & Kettle")]
    [InlineData(100, 0, "모쏙 <b>")]
    [InlineData(250, 150, "모쏙 <b>")]
    public void A_new_name_is_paid_for_once(int candy, int left, string name)
    {
        using var game = TestGame.InGarden(player => player.dia = candy);
        game.Tap("hud/profile", "cafeName/edit");
        game.Type("rename/name", "모쏙 <b>");
        // The second Enter must not buy again: 250 candy ends at 150, not 50. With 99 the purchase
        // is refused and the old name stays.
        game.Press(Key.Enter);
        game.Press(Key.Enter);
        Assert.Equal((left, name), (game.Player.dia, game.Player.cafeName));
        Assert.True(game.IsShown($"cafeName/text:{name}"));
    }

    [Fact]
    public void A_name_is_not_sold_once_a_reload_has_emptied_the_purse()
    {
        using var game = TestGame.InGarden(player => player.dia = 100);
        game.Tap("hud/profile", "cafeName/edit");
        // The balance drops in the stored document while the dialog is already open, so the price
        // has to be checked again at the confirmation.
        game.Backend.Edit(game.DocumentPath, document => document["dia"] = 5);
        game.Synchronize();
        game.Tap("rename/confirm");
        Assert.Equal((5, "Leaf & Kettle"), (game.Player.dia, game.Player.cafeName));
    }

    [Fact]
    public void A_free_naming_takes_no_candy_and_a_blank_means_the_suggestion()
    {
        using var game = TestGame.InGarden(player => player.dia = 100);
        var (profile, confirmations) = (game.Garden.profile, 0);
        // Counts to 2, once per free naming; the paid dialog closed in between adds nothing.
        profile.namingPanel.freeButton.Clicked.AddListener(() => confirmations++);
        profile.EditNickname(free: false);
        game.Type("rename/name", "Nobody");
        game.Tap("rename/close");

        profile.EditNickname(free: true);
        game.GiveName("  ");
        profile.EditCafename(free: true);
        game.Press(Key.Enter);

        Assert.Equal(("Sprout", "The Mossy Cup", 100, 2), (game.Player.nickname, game.Player.cafeName, game.Player.dia, confirmations));
    }
}
