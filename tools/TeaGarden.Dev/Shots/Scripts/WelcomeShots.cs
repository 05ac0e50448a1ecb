/*
 * Visits the daily gifts, the notice board and the player's card in one garden game, closing each
 * before opening the next.
 */
namespace TeaGarden.Dev;

/// <summary>The daily gifts, the notice board and the player's card.</summary>
sealed class WelcomeShots : ShotScript
{
    protected override void Play()
    {
        // Two gifts count as received, so the third day's is the one to claim below.
        using var game = InGarden(player => (player.receivedDailyLoginRewardsCount, player.dia) = (2, 150));
        game.Tap("menu", "calendar");
        See(game, "gifts");
        game.Tap("day3");
        See(game, "gifts-claimed");
        game.Tap("dailyGifts/close", "menu", "notice");
        See(game, "board");
        game.Tap("board/close", "hud/profile");
        See(game, "profile");
        game.Tap("playerCard/portrait");
        See(game, "portraits");
        game.Tap("portraits/basic_4", "cafeName/edit");
        See(game, "rename");
    }

    void See(TestGame game, string name)
    {
        game.Wait(0.5f);
        Take(game, name);
    }
}
