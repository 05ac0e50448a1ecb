/*
 * Opens each screen of the tour from a late save and returns to the garden in between, all in one
 * game, so a screen that fails to close spoils the next.
 */
namespace TeaGarden.Tests;

public class TourTests
{
    [Fact]
    public void Every_screen_of_the_tour_opens_from_the_late_garden_and_leads_back_to_it()
    {
        using var game = TestGame.InGarden(Saves.Late);
        foreach (var (name, open) in Tour.Screens)
        {
            open(game);
            // A screen counts as open when it blocks the cafe button; the menu is checked by its
            // own panel.
            Assert.True(name == "menu" ? game.IsShown("hud/menuPanel") : !game.CanTap("hud/cafe"), $"{name} did not open.");
            Tour.ReturnToGarden(game);
        }
    }
}
