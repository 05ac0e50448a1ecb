/*
 * Exercises the garden's reward animations through ResourceAnimator.instance: icons in flight,
 * taste badges and the bursting bag. The tests count the objects on screen, let game time pass and
 * count again, so their waits depend on how long the animations run.
 */
namespace TeaGarden.Tests;

public class ResourceAnimatorTests
{
    [Fact]
    public void Flights_beyond_the_pool_are_dropped_and_the_icons_come_back()
    {
        using var game = TestGame.InGarden();
        // The second round finds a full set of flights only if the first round's icons went back
        // to the pool.
        for (var round = 0; round < 2; round++)
        {
            // Counts up to and including PoolSize, which asks for one flight more than the pool
            // can serve.
            for (var i = 0; i <= ResourceAnimator.PoolSize; i++)
                ResourceAnimator.instance.GetItem(game.Data.diaImg, game.Garden);
            Assert.Equal(ResourceAnimator.PoolSize, game.FindAll("flight").Count());
            game.Wait(2);
            Assert.False(game.IsShown("flight"));
        }
    }

    [Fact]
    public void Taste_badges_wait_for_a_meal_and_take_turns_until_stopped()
    {
        using var game = TestGame.InGarden();
        var animator = ResourceAnimator.instance;
        // Badges asked for before a meal are queued. The meal starts them in the order asked, and
        // stopping drops the one still waiting.
        Array.ForEach(["scent", "sour", "sweet"], animator.PlayStatLevelUp);
        Assert.False(game.IsShown("scentBadge"));
        animator.StartEatingBuffAnimation(new EatingBuff { sweet = 3, full = 9 });
        Assert.True(game.IsShown("scentBadge"));
        Assert.Single(game.All<BuffEffect>());
        game.Wait(1.2f);
        Assert.True(game.IsShown("sourBadge"));
        animator.StopStatLevelUpEffect();
        game.Wait(1.2f);
        Assert.False(game.IsShown("sweetBadge"));
    }

    [Fact]
    public void A_bursting_bag_refuses_another_and_closes_by_itself()
    {
        using var game = TestGame.InGarden();
        game.Log.Allow("ShinyReward animation currently playing");
        Show(5);
        game.Wait(1);
        // This bag comes while the first is still bursting and is refused with the allowed log
        // text, so the count stays 5 rather than 2 or 7.
        Show(2);
        game.Wait(1);
        Assert.Equal(5, game.All<ShinyRewardItemAnimator>().Count());
        game.WaitUntil(() => !game.All<ShinyRewardAnimator>().Any(), seconds: 2);
        Show(2);
        game.Wait(1);
        Assert.Equal(2, game.All<ShinyRewardItemAnimator>().Count());

        void Show(int count) =>
            ResourceAnimator.instance.StartShinyRewardAnimation(ShinyRewardBag.Builder().AppendItem(game.Data.diaImg, count).Build());
    }
}
