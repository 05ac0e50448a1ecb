/*
 * Raises creatures through the care panel and checks what a level brings: costs, tastes, new body
 * parts, quests and popups. AtLevel starts a game with one creature set just short of the step in
 * question and its care panel open. The tests then press the level button themselves or go through
 * LevelUp, and read the creature's Record, its figure and the screen.
 */
namespace TeaGarden.Tests;

public sealed class GrowthTests
{
    const string Baby = Saves.SecondCreature;

    /// <summary>
    /// The record is changed before the garden opens, so the figure is built for that stage. The
    /// caller owns the returned game and must dispose of it.
    /// </summary>
    static TestGame AtLevel(int lv, int growStage, int exp, string id = Baby)
    {
        var game = TestGame.InGarden(player =>
        {
            var nmb = player.playerNMBs.First(it => it.id == id);
            (nmb.lv, nmb.growStage, nmb.exp) = (lv, growStage, exp);
        });
        game.OpenCare(id);
        return game;
    }

    [Fact]
    public void One_press_gives_one_level_and_lets_a_waiting_taste_follow()
    {
        using var game = AtLevel(1, 0, exp: 100);
        var baby = game.CaredCreature;
        // More than the first taste level takes. At creature level 1 the rest has to wait, and the
        // press below lets the taste rise to 2.
        baby.SetSour(30);
        // The second tap must not buy another level. The experience would allow it, so 85 left of
        // 100 shows that just one was paid for.
        game.DoubleTap("care/level up");
        game.WaitUntil(() => game.CanTap("growth/OK"));
        game.Tap("growth/OK");
        Assert.Equal((2, 85, 2, 0), (baby.Record.lv, baby.Record.exp, baby.Record.sour, baby.Record.growStage));
        Assert.Equal((12, baby.Record.size), (game.Player.nmbLevelSum, baby.Scale.X));
        Assert.True(game.CanTap("care/level up") && game.CanTap("care/exit"));
    }

    [Fact]
    public void A_creature_grows_a_stage_at_a_time_and_each_quests_chest_leads_to_the_next()
    {
        using var game = AtLevel(2, 0, exp: 5000);
        var baby = game.CaredCreature;
        string[] quests = ["quest_nmb3level", "quest_nmb5level", "quest_nmb10level"];
        foreach (var (stage, part) in new[] { "tail", "horn_L", "topping" }.Index())
        {
            Assert.NotNull(game.Player.FindMainQuest(quests[stage]));
            while (baby.Record.lv < game.Data.nmbGrowLv[stage])
            {
                // Checked before each level, so the part may appear at the growing level and no
                // sooner.
                Assert.Null(baby.figure.GetAttachment(part));
                game.LevelUp();
            }
            Assert.NotNull(baby.figure.GetAttachment(part));
            game.ClaimMainQuest();
            // The last chest has no further quest of this chain to accept.
            if (stage < 2)
                game.AcceptQuest();
        }
        Assert.True(game.Player.FindCollection(Baby)?.isAdult);
        game.WaitUntil(() => game.Reach(game.Garden.newCollectionManager.exitButton) != null);
    }

    [Fact]
    public void Once_the_growth_is_told_the_player_may_leave_and_the_level_still_leads_to_the_next_quest()
    {
        using var game = AtLevel(2, 0, exp: 100);
        var baby = game.CaredCreature;
        game.Tap("care/level up");
        game.WaitUntil(() => game.CanTap("growth/message"));
        // While the message is being told there is no way out, neither by the growth popup nor by
        // the care panel.
        game.Wait(3);
        Assert.False(game.IsShown("growth/exit") || game.IsShown("care/exit"));
        game.Tap("growth/message");
        game.Wait(1);
        Assert.False(game.IsShown("growth/exit"));

        game.WaitUntil(() => game.CanTap("growth/exit"), seconds: 6);
        Assert.True(game.Shows("tail has grown"));
        game.Tap("growth/exit");
        Assert.Null(game.Garden.nimbitPanelManager.controller);
        // Leaving early must not keep the creature busy or leave parts of the popup on screen.
        Assert.False(baby.isBusy || game.IsShown("growth/panel") || game.IsShown("growth/teabag"));
        game.ClaimMainQuest();
        game.AcceptQuest();
        Assert.NotNull(game.Player.FindMainQuest("quest_nmb5level"));
    }

    [Fact]
    public void The_starter_grows_up_without_a_popup()
    {
        // One level short of adulthood, with experience enough for the step.
        using var game = AtLevel(9, 2, exp: 150, Saves.Starter);
        game.LevelUp();
        game.Wait(1);
        Assert.Equal(NMBData.AdultStage, game.CaredCreature.Record.growStage);
        // Would fail if a popup stood in the way of the exit.
        game.LeaveCare();
    }

    [Theory]
    [InlineData(20, 0)]
    [InlineData(19, 1)]
    public void There_is_no_level_after_the_last_and_its_bar_stays_in_sight(int lv, int levelUps)
    {
        // With so much experience to spare, it is the last level that stops the creature and not
        // the price. One row opens at level 20; the other gets there with the panel open.
        using var game = AtLevel(lv, 3, exp: 9999);
        for (var press = 0; press < levelUps; press++)
            game.LevelUp();
        Assert.Equal(20, game.CaredCreature.Record.lv);
        Assert.True(game.Shows("MAX"));
        Assert.False(game.IsShown("care/level up"));
        Assert.True(game.IsShown("care/exit"));
    }
}
