/*
 * Plays the four topping minigames through a simulated game and checks what a win pays out. Open
 * shows one minigame, routes the amounts of its Won event into refills and waits briefly, after
 * which a test taps, drags or waits through the shared game object. The results are read from
 * refills, from the sounds played and from the minigame's own state. xUnit builds a new instance
 * for each test case, so game and list start afresh, and Dispose ends the game afterwards.
 */
namespace TeaGarden.Tests;

public sealed class MinigameTests : IDisposable
{
    readonly TestGame game = TestGame.InGarden();
    readonly List<int> refills = [];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("honey", 30)]
    [InlineData("choco", 30)]
    [InlineData("cream", 30)]
    [InlineData("cream", 144)]
    [InlineData("milk", 30)]
    [InlineData("milk", 144)]
    public void Leaving_gives_nothing_and_each_win_gives_three_and_closes(string topping, int framesPerSecond)
    {
        // Cream and milk run at 30 and at 144 frames a second with the same expected result, so
        // their play must not depend on the length of a frame.
        game.FrameSeconds = 1f / framesPerSecond;
        var minigame = Open(topping);
        game.Tap($"{topping}Game/close");
        game.Wait(10);
        Assert.Empty(refills);

        for (var round = 0; round < 3; round++)
        {
            // One instance is shown three times, so a win has to leave it closed and ready for
            // another round. Its listener was added once, in Open, which is why each win adds a
            // single 3.
            minigame.Show();
            game.WinMinigame();
        }
        Assert.Equal([3, 3, 3], refills);
        Assert.DoesNotContain("next", game.Sounds);
    }

    [Fact]
    public void The_manager_and_the_upgrade_of_that_topping_add_to_the_refill()
    {
        // Milk gets the larger figures, 5 and 9, so that a mix-up of toppings would show: honey
        // must come to 3 + 2 + 2 = 7.
        game.Player.FindNmb(Saves.Starter)?.abilities.AddRange(
            [new() { abilityId = "more_honey", upgradeLevel = 1 }, new() { abilityId = "more_milk", upgradeLevel = 5 }]);
        (game.Player.cafeManagingStats.honeyLevel, game.Player.cafeManagingStats.milkLevel) = (2, 9);
        Open("honey");
        game.WinMinigame();
        Assert.Equal([3 + 2 + 2], refills);
    }

    [Fact]
    public void An_empty_cell_does_nothing_and_full_cells_stay_when_the_game_is_left()
    {
        var honey = (HoneyMinigame)Open("honey");
        var full = honey.honeyFills.Where(cell => cell.IsFull).ToList();
        Assert.InRange(full.Count, 1, 2);
        game.Tap(honey.honeyFills.First(cell => !cell.IsFull));
        game.Tap("honeyGame/close");
        // Showing the game again must not deal new cells, so those that were full before leaving
        // are checked after it.
        honey.Show();
        Assert.All(full, cell => Assert.True(cell.IsFull));
        Assert.DoesNotContain("nmb_click", game.Sounds);
    }

    [Fact]
    public void A_bottle_dropped_elsewhere_goes_back_a_wrong_one_is_lost_and_a_second_right_one_wins_nothing()
    {
        var choco = (ChocoMinigame)Open("choco");
        var basket = choco.basket.ScreenBounds.Center;
        var wrong = choco.products.First(product => !product.LooksLike(choco.wanted));
        game.Drag(wrong.ScreenBounds.Center, choco.wanted.ScreenBounds.Center);
        Assert.True(wrong.Active);
        game.Drag(wrong.ScreenBounds.Center, basket);
        Assert.False(wrong.Active);
        Assert.Contains("nmb_no", game.Sounds);
        Assert.Empty(refills);

        // Two bottles are made to match. The first drop wins 3, and the second must leave the list
        // at that one entry.
        foreach (var product in choco.products.Where(product => product.Active).Take(2).ToList())
        {
            product.Imitate(choco.wanted);
            game.Drag(product.ScreenBounds.Center, basket);
        }
        Assert.Equal([3], refills);
    }

    [Fact]
    public void A_sour_cream_spoils_one_catch_but_never_goes_below_none()
    {
        var cream = (CreamMinigame)Open("cream");
        var counts = new List<int>();
        foreach (var sour in new[] { true, false, false, true, false, false })
        {
            // All creams but one of the wanted sort are sent back to the clouds.
            game.Sounds.Clear();
            // The sounds are cleared before each catch, or the "pop" of an earlier one would end
            // this wait at once.
            game.WaitUntil(() =>
            {
                cream.rains.Where(rain => rain.IsFalling).OrderBy(rain => rain.Y)
                    .Where((rain, place) => place > 0 || rain.CheckBadCream() != sour).ToList().ForEach(rain => rain.Vanish());
                game.ChaseCream(cream, sour);
                return game.Sounds.Contains(sour ? "nmb_no" : "pop");
            });
            counts.Add(cream.minigameCreamCount);
        }
        // A sour catch at 0 stays at 0, two good ones give 1 and 2, the next sour one takes it
        // back to 1, and two more reach 3 and win.
        Assert.Equal([0, 1, 2, 1, 2, 3], counts);
        Assert.Equal([3], refills);
    }

    [Fact]
    public void A_bunny_that_never_jumps_loses_time_at_every_obstacle()
    {
        var start = game.App.Time.RealNow;
        var milk = (MilkMinigameBunny)Open("milk");
        game.WaitUntil(() => milk.IsWon);
        Assert.Equal(3, game.Sounds.Count(sound => sound == "next"));
        // Three collisions at 1.55 seconds each on top of a 5 second run make 9.65. The clock is
        // read before Open, so the opening time counts too.
        Assert.Equal(5 + 3 * 1.55, game.App.Time.RealNow - start, tolerance: 0.1);
    }

    [Fact]
    public void The_bunny_jumps_only_from_the_ground_again_while_held_and_starts_afresh_when_left_in_the_air()
    {
        var milk = (MilkMinigameBunny)Open("milk");
        var (ground, middle) = (milk.bunny.Y, Screen.Size * new Vector2(0.5f, 0.7f));
        game.Tap(middle);
        game.Tap(middle);
        Assert.Single(game.Sounds, "nmb_up");

        // The second tap has just been ignored in mid-air, so this restart catches the bunny off
        // the ground and must put it back.
        milk.Restart();
        Assert.Equal(0, milk.Progress);
        Assert.Equal(ground, milk.bunny.Y, tolerance: 3);
        game.Sounds.Clear();
        game.Press(middle);
        game.Wait(1);
        Assert.Equal(2, game.Sounds.Count(sound => sound == "nmb_up"));
    }

    /// <summary>
    /// Each call adds refills.Add as a listener, so opening the same minigame twice in a test could
    /// count its wins double.
    /// </summary>
    ToppingMinigame Open(string topping)
    {
        var minigame = game.Show(ToppingMinigame.For(topping));
        minigame.Won.AddListener(refills.Add);
        minigame.Show();
        game.Wait(0.3f);
        return minigame;
    }
}
