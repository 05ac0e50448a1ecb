/*
 * Plays two separate games: one at the start, with only the first stage owned, and one on a late
 * save that goes on into a cafe day. The late game browses the stages, buys an upgrade, chooses
 * the menu and opens the cafe, and Day then ends it early to reach the summary and the fame that
 * follows. The second game begins only after the first is disposed.
 */
namespace TeaGarden.Dev;

/// <summary>Everything round the cafe day: the stages, the menu, the upgrades, the summary and fame.</summary>
sealed class StageShots : ShotScript
{
    protected override void Play()
    {
        FirstStages();
        LateStages();
    }

    void FirstStages()
    {
        // Index 0 is stage 1; its fame is set to the start of level 5.
        using var game = InGarden(player => (player.stages[0].fameLevel, player.stages[0].fameExp) = (5, 0));
        Take(game, "garden");
        game.BrowseToStage("1");
        game.Tap("stage/fame");
        Take(game, "first");
        game.Tap("stage/upgrade", "upgrades/tea/buy");
        Take(game, "upgrades");
        game.Tap("upgrades/close");
        game.ChooseMenu("1");
        game.Tap("mat/change", "unplace");
        Take(game, "no-manager");
        game.Tap("teabags/close");
        // Stage 3 is visited while stage 2 is still unbought, so it shows as out of reach; stage 2
        // itself is for sale.
        game.BrowseToStage("3");
        game.Wait(0.3f);
        Take(game, "out-of-reach");
        game.BrowseToStage("2");
        game.Wait(0.3f);
        Take(game, "for-sale");
        game.Tap("stage/buy");
        game.Wait(1.9f);
        Take(game, "deed");
    }

    void LateStages()
    {
        using var game = InGarden(player =>
        {
            // The late save must be applied first, or it could overwrite the fame set next. Index
            // 5 is stage 6, the one played below, and its 590 points leave the day's gain to show
            // a new level.
            Saves.Late(player);
            (player.stages[5].fameLevel, player.stages[5].fameExp) = (2, 590);
        });
        foreach (var id in new[] { "2", "3", "4", "5", "6" })
        {
            game.BrowseToStage(id);
            game.Wait(1.5f);
            Take(game, id);
        }
        game.Tap("stage/upgrade", "upgrades/right assistant/buy");
        Take(game, "all-upgrades");
        game.Tap("upgrades/close");
        game.ChooseMenu("6");
        Take(game, "menu");
        game.Tap("mat/abilities");
        Take(game, "abilities");
        game.Tap("manager abilities/close", "teabags/start");
        game.Wait(0.3f);
        Take(game, "opening");
        // Lets the opening finish before Day reaches for the cups.
        game.Wait(6);
        Day(game);
    }

    void Day(TestGame game)
    {
        var (cafe, player) = (game.Garden.cafeController, game.Player);
        game.Garden.teabagSelectPanel.OpenFromCup(cafe.cups[0]);
        game.Wait(0.4f);
        Take(game, "cup");
        (player.cafeBestCount, player.cafeGoodCount, player.cafeFailCount, player.cafeTeaCount, player.cafePlusGold) = (7, 4, 1, 12, 2520);
        // The day is not played out: its counts were just written in, 7 + 4 + 1 = 12 teas, and
        // ending it here makes the summary show them.
        cafe.EndCafeByStory();
        // Both must hold, the button at rest and the summary done showing, or the picture would
        // catch it half built.
        game.WaitUntil(() => game.Garden.summary.closeButton.IsSettled && !game.Garden.summary.isShowing);
        game.Wait(0.3f);
        Take(game, "summary");
        game.Tap("summary/continue");
        game.Wait(0.7f);
        Take(game, "fame-light");
        game.Wait(2.3f);
        Take(game, "fame-level");
    }
}
