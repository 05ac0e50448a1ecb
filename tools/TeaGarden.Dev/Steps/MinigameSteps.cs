namespace TeaGarden.Dev;

/// <summary>Plays the topping mini-games by what is on the screen, no faster than a hand could.</summary>
public static class MinigameSteps
{
    const float GlanceSeconds = 0.4f;
    const float PatienceSeconds = 90;
    const float HandPixelsPerSecond = 1400;
    const float TakeOffDistance = 250;

    extension(TestGame game)
    {
        /// <summary>Wins the mini-game that is open, and waits until it has closed.</summary>
        public void WinMinigame()
        {
            var minigame = game.All<ToppingMinigame>().FirstOrDefault() ?? throw new DriverException("No mini-game is open.");
            game.PlayUntilWon(minigame);
            game.WaitUntil(() => !minigame.IsActive);
        }

        /// <summary>Stops at the win, or sooner if the game is taken away, as it is at the end of a cafe day.</summary>
        public void PlayUntilWon(ToppingMinigame minigame)
        {
            game.Wait(GlanceSeconds);
            var giveUp = game.App.Time.RealNow + PatienceSeconds;
            while (minigame.IsActive && !minigame.IsWon)
            {
                if (game.App.Time.RealNow > giveUp)
                    throw new DriverException($"{minigame} was not won in {PatienceSeconds} s.");
                Move(game, minigame);
            }
            if (game.App.Input.IsPointerHeld)
                game.Release();
        }

        /// <summary>Holds the bowl and moves it, for one frame, towards the lowest cream of the wanted sort.</summary>
        public void ChaseCream(CreamMinigame cream, bool sour = false)
        {
            var bowl = cream.basket.ScreenBounds.Center;
            if (!game.App.Input.IsPointerHeld)
                game.Press(bowl);
            var target = cream.rains.Where(rain => rain.IsFalling && rain.Y > cream.basket.Y && rain.CheckBadCream() == sour)
                .MinBy(rain => rain.Y);
            var (hand, reach) = (game.App.Input.PointerScreen, HandPixelsPerSecond * game.FrameSeconds);
            var step = Math.Clamp((target?.ScreenBounds.Center.X ?? hand.X) - hand.X, -reach, reach);
            game.MoveTo(hand + new Vector2(step, 0), seconds: 0);
        }
    }

    static void Move(TestGame game, ToppingMinigame minigame)
    {
        switch (minigame)
        {
            case HoneyMinigame honey:
                game.Tap(honey.honeyFills.First(cell => cell.IsFull));
                break;
            case ChocoMinigame choco:
                var bottle = choco.products.First(product => product.Active && product.LooksLike(choco.wanted));
                game.Drag(bottle.ScreenBounds.Center, choco.basket.ScreenBounds.Center, GlanceSeconds);
                break;
            case CreamMinigame cream:
                game.ChaseCream(cream);
                break;
            case MilkMinigameBunny milk:
                JumpIfNeeded(game, milk);
                break;
        }
    }

    static void JumpIfNeeded(TestGame game, MilkMinigameBunny milk)
    {
        var bunny = milk.bunny.ScreenBounds.Center;
        if (milk.obstacles.Any(obstacle => obstacle.ScreenBounds.Center.X - bunny.X is > 0 and < TakeOffDistance))
            game.Tap(bunny with { X = Screen.Size.X / 2 });
        else
            game.Step();
    }
}
