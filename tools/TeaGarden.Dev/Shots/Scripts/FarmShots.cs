/*
 * Pictures the farm in two games. FirstVisit buys the first wild slot and sows it, and closes its
 * game before Play opens a late save with a super slot and a withered plant, for the abilities,
 * the growing beds and the harvest.
 */
namespace TeaGarden.Dev;

/// <summary>The farm from its first wild patch to a full harvest, and the seed shelves.</summary>
sealed class FarmShots : ShotScript
{
    protected override void Play()
    {
        FirstVisit();
        using var game = InGarden(player =>
        {
            Saves.Late(player);
            player.farmSlotData[1].isSuper = true;
            Saves.Sow(player, "6", "seed_tomato", progress: 0.3f).isWither = true;
        });
        game.OpenFarm();
        game.Tap("farmyard/ability");
        Take(game, "abilities");
        game.Tap("abilities/close");
        game.Wait(1.5f);
        Take(game, "growing");
        game.Tap("slot1/bed");
        game.Click(game.Aim(game.Find("slot3/boost")));
        // Short enough to catch the harvest in motion.
        game.Wait(0.35f);
        Take(game, "harvest");
    }

    void FirstVisit()
    {
        // The farm lesson is marked as ended, so that its hints do not cover the pictures.
        using var game = InGarden(player => (player.stages[0].fameLevel, player.tutorialFarmEnded) = (5, true));
        game.OpenFarm();
        Take(game, "wild");
        game.Tap("slot1/locked");
        Take(game, "buy");
        game.Tap("buySlot/buy", "slot1/bed");
        Take(game, "seeds");
        game.Tap("seed_carrot/info");
        Take(game, "seed");
        game.Tap("seeds/detail/close", "seed_carrot/sow");
        game.ChooseFarmhand(Saves.SecondCreature);
        Take(game, "sown");
    }
}
