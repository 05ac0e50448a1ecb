namespace TeaGarden.Tests;

/// <summary>The longest test by far, in a class of its own so that the others run beside it.</summary>
public class CampaignTests
{
    [Fact]
    public void A_free_player_finishes_every_quest_in_two_to_four_weeks()
    {
        var diary = Campaign.PlayFromTitle(seed: 1, TextWriter.Null);

        using var game = TestGame.AtTitle();
        Assert.Equal(game.Data.allMainQuests.Select(quest => quest.id).Order(), diary.CompletedQuests.Order());
        Assert.InRange(diary.DayOfFame("1", 5), 1, 2);
        Assert.All(game.Data.allStages.Skip(1), stage => Assert.InRange(diary.DayOfFame(stage.id, 5) - diary.DayOfFame(stage.id, 0), 1, 7));
        Assert.InRange(diary.Day, 14, 28);
        Assert.InRange((float)diary.Summons / diary.Day, 0.7f, 1.6f);
        Assert.InRange(diary.DullSittings, 0, diary.Sittings / 10);
    }
}
