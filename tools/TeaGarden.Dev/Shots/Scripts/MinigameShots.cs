namespace TeaGarden.Dev;

/// <summary>The four topping mini-games, in play and won.</summary>
sealed class MinigameShots : ShotScript
{
    protected override void Play()
    {
        using var game = InGarden();
        foreach (var (topping, seconds) in new[] { ("honey", 0.5f), ("choco", 0.5f), ("cream", 3.2f), ("milk", 1f) })
        {
            var minigame = game.Show(ToppingMinigame.For(topping));
            minigame.Show();
            game.Wait(seconds);
            Take(game, topping);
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
