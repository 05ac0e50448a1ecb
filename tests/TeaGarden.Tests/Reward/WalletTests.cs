/*
 * Checks the garden's wallet bar against the player's gold and energy: the gold label that counts
 * up, the warning colour of a price, and the energy that returns with time. The player or the
 * clock is changed directly, and the label is read afterwards.
 */
namespace TeaGarden.Tests;

public class WalletTests
{
    [Fact]
    public void Gold_counts_up_and_ends_on_the_balance()
    {
        using var game = TestGame.InGarden(player => player.gold = 100);
        game.Wait(1.1f);
        // SetGold adds to the balance, so 100 becomes 1100. Halfway through the count the label
        // should be near 600.
        game.Player.SetGold(1000);
        game.Wait(0.5f);
        Assert.InRange(Shown(), 400, 800);
        game.Wait(0.6f);
        Assert.Equal(1100, Shown());

        int Shown() => int.Parse(game.Find("wallet/gold").Children.OfType<Label>().Single().Text);
    }

    [Fact]
    public void The_open_button_warns_while_there_is_no_energy()
    {
        using var game = TestGame.InGarden(player => player.energy = 6);
        var price = game.Garden.walletBar.energySubscriber.openText = Kit.Label();
        game.Player.AddEnergy(-6);
        Assert.Equal(EnergySubscriber.noEnergyColor, price.Color);
        game.Player.AddEnergy(1);
        Assert.Equal(Color.White, price.Color);
    }

    /// <summary>
    /// After 25 minutes at 10 each, two intervals give 2 + 2 = 4, and 5:00 remain. The cap of 5
    /// stops the refill but takes nothing from 7. A last gain in the future earns nothing and shows
    /// a full interval, and an interval of 0 gives no energy.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 25, 4, "5:00")]
    [InlineData(4, 10, 180, 5, null)]
    [InlineData(7, 10, 180, 7, null)]
    [InlineData(2, 10, -60, 2, "10:00")]
    [InlineData(2, 0, 25, 2, "0:00")]
    public void Energy_returns_by_whole_intervals_up_to_the_cap(int energy, int interval, int minutesAgo, int after, string? countdown)
    {
        using var game = TestGame.InGarden();
        game.SetProperty("naturallyChargedFrequencyMinute", $"{interval}");
        game.Player.lastEnergyGainDateTimeOffset = game.Clock.GetUtcNow().AddMinutes(-minutesAgo);
        // AddEnergy takes a difference, so this brings the player to the wanted amount.
        game.Player.AddEnergy(energy - game.Player.energy);
        game.All<EnergyGainer>().Single().RefreshTimer();
        Assert.True(game.Shows($"{after}/5"));
        Assert.Equal(countdown, game.FindAll("wallet/countdown").OfType<Label>().SingleOrDefault()?.Text);
    }
}
