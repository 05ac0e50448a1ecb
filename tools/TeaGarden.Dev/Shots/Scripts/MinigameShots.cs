/*
 * Opens the cafe of stage 6 on a late save and plays four topping games in one day, taking each in
 * play and again once won. A pass ends only when its mini-game is inactive, so the next jar is
 * tapped on a free counter.
 */
namespace TeaGarden.Dev;

/// <summary>The four topping mini-games, in play and won.</summary>
sealed class MinigameShots : ShotScript
{
    protected override void Play()
    {
        using var game = InGarden(Saves.Late);
        game.OpenCafeDay("6");
        foreach (var (topping, seconds) in new[] { ("honey", 0.5f), ("milk", 0.75f), ("choco", 0.5f), ("cream", 3.2f) })
        {
            var jar = game.Garden.cafeController.toppings.First(jar => jar.id == topping);
            if (!jar.IsActive)
                game.Tap(game.Garden.cafeController.toppingDownButton);
            game.Tap(jar);
            var minigame = jar.minigame;
            game.Wait(seconds);
            Take(game, topping);
            // Milk alone gets a third picture, about 0.75 + 0.7 = 1.45 seconds after its jar is
            // tapped.
            if (minigame is MilkMinigameBunny)
            {
                game.Wait(0.7f);
                Take(game, "milk-stumble");
            }
            game.PlayUntilWon(minigame);
            game.Wait(0.5f);
            Take(game, $"{topping}-won");
            game.WaitUntil(() => !minigame.IsActive);
        }
    }
}
