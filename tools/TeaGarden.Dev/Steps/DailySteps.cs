namespace TeaGarden.Dev;

/// <summary>What a player does with the popups that greet each new date; see <see cref="TestGame.AutomaticPopups"/>.</summary>
public static class DailySteps
{
    /// <summary>Longer than the date check and the board take to come.</summary>
    const float QuietSeconds = 1.2f;

    extension(TestGame game)
    {
        /// <summary>Claims today's gift if it is offered, and closes the calendar and the notice board if they are open.</summary>
        public void ClearDailyPopups()
        {
            game.Wait(QuietSeconds);
            if (game.All<DailyLoginRewardSlot>().FirstOrDefault(day => day.isEnableToReceive) is { } today)
                game.Tap(today);
            foreach (var popup in new[] { "dailyGifts", "board" }.Where(game.IsShown))
            {
                game.TapWhenClear($"{popup}/close");
                game.Step();
            }
        }
    }
}
