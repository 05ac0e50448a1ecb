namespace TeaGarden.Dev;

/// <summary>What a player does about present balloons.</summary>
public static class BalloonSteps
{
    const int MostRolls = 50;

    extension(TestGame game)
    {
        public bool SeesBalloon => game.IsShown("balloons/balloon");

        /// <summary>Lets the clock run to the next roll for a balloon.</summary>
        public void PassBalloonInterval()
        {
            game.MoveClock(TimeSpan.FromSeconds(game.Data.GetSystemProperty("presentBallonIntervalTimeSecond", 0) + 1));
            game.Wait(1.1f);
        }

        /// <summary>Lets hours pass until a balloon has flown in.</summary>
        public void WaitForBalloon()
        {
            for (var roll = 0; roll < MostRolls && !game.SeesBalloon; roll++)
                game.PassBalloonInterval();
            game.WaitUntil(() => game.CanTap("balloons/balloon"));
        }

        /// <summary>Taps the balloon, sits through the advertisement if there is one, and takes the present.</summary>
        public void PopBalloon()
        {
            game.Tap("balloons/balloon", "chest/open");
            if (!game.Player.IsAdvertisementRemovalUser())
                game.WatchAd();
            game.CollectChest();
        }
    }
}
