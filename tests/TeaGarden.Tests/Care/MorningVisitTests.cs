/*
 * Walks through a whole visit after ten hours away: collecting, washing, feeding, answering wishes
 * until the baby grows, then gathering teabags and taking the collection's reward. The steps build
 * on one another in a single game, so an early failure hides the later ones.
 */
namespace TeaGarden.Tests;

public sealed class MorningVisitTests
{
    const string Baby = Saves.SecondCreature;

    [Fact]
    public void A_mornings_care_takes_a_neglected_baby_to_its_tail_and_pays_the_player()
    {
        using var game = TestGame.InGarden();
        game.Restart(away: TimeSpan.FromHours(10));
        game.Tap("away/receive");
        Assert.NotNull(game.Player.FindTeabag(Baby));

        var baby = game.OpenCare(Baby);
        Assert.True(game.Shows("I'm hungry"));
        game.Wash();
        while (baby.Record.fullRate < 80)
            game.Feed("food_001");
        game.Pat(2.5f);
        while (baby.Record.growStage == 0)
        {
            // Waits for whichever comes first, a level to buy or a wish to meet. Levels are taken
            // first, since the loop ends when one brings growth.
            game.WaitUntil(() => baby.CanLevelUp || baby.isWantTalk || baby.isWantPat || baby.isWantTouch, seconds: 300);
            if (baby.CanLevelUp)
                game.LevelUp();
            else if (baby.isWantTalk)
                game.Talk(answer: 1);
            else if (baby.isWantPat)
                game.Pat(1);
            else
                game.Tap(baby.nmbBtn);
        }
        game.ClearQuestPopups();
        Assert.NotNull(game.Player.FindMainQuest("quest_nmb5level"));
        game.LeaveCare();

        game.WaitUntil(() => game.Player.gardenItems.Count > 0, seconds: 100);
        game.Wait(1);
        game.GatherTeabags();
        Assert.NotNull(game.Player.FindSubQuest("teabagGet"));

        var candy = game.Player.dia;
        game.Tap("menu", "collection", "book/" + Baby, "babyReward");
        game.Wait(2);
        // The restart shows that growth and reward were saved and not just held in memory.
        game.Restart();
        Assert.Equal((1, candy + game.Data.collectionBabyRewardDia), (game.Player.FindNmb(Baby)?.growStage, game.Player.dia));
    }
}
