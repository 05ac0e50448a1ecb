namespace TeaGarden.Dev;

/// <summary>The calendar of a free player, who sits down three times a day and leaves the rest to the <see cref="Bot"/>.</summary>
public sealed class Campaign
{
    const string LastQuest = "quest_fame6_5";
    const int MostDaysWithoutFame = 5;

    static readonly TimeSpan SittingLength = TimeSpan.FromMinutes(15);

    /// <summary>When each sitting begins. Before the evening's, the game is left in the background instead of being closed.</summary>
    static readonly (int Hour, bool IsRelaunch)[] Sittings = [(8, true), (13, true), (20, false)];

    readonly TestGame game;
    readonly Bot bot;

    /// <param name="game">Standing in the garden. Its first sitting begins now.</param>
    public Campaign(TestGame game, int seed, TextWriter output)
    {
        this.game = game;
        Diary = new Diary(game, output);
        bot = new Bot(game, Diary, seed);
    }

    public Diary Diary { get; }

    /// <summary>Plays from a new account to the last quest's reward; throws where the game complains or leaves no way forward.</summary>
    public static Diary PlayFromTitle(int seed, TextWriter output)
    {
        var firstMorning = new DateTimeOffset(2027, 3, 1, Sittings[0].Hour, 0, 0, TimeSpan.FromHours(9)).ToUniversalTime();
        var locale = seed % 2 == 0 ? Locale.KR : Locale.EN;
        using var game = new TestGame(seed, locale, TestApp.NewClock(firstMorning)) { AutomaticPopups = true };
        var campaign = new Campaign(game.Launch().BeginAsNewGuest(), seed, output);
        campaign.PlayUntil(() => campaign.Diary.HasCompleted(LastQuest));
        campaign.Diary.WriteSummary();
        return campaign.Diary;
    }

    public void PlayUntil(Func<bool> isDone)
    {
        while (true)
        {
            Diary.BeginSitting();
            bot.Play(SittingLength, isDone);
            Diary.EndSitting();
            if (isDone())
                return;
            if (Diary.Day - Diary.LastDayOfFame > MostDaysWithoutFame)
                throw new DriverException($"No fame level since day {Diary.LastDayOfFame}. {new Plan(game)}");
            ComeBackLater();
        }
    }

    void ComeBackLater()
    {
        var now = game.Clock.GetLocalNow().TimeOfDay;
        var tomorrow = Sittings[0] with { Hour = TimeSpan.HoursPerDay + Sittings[0].Hour };
        var (hour, isRelaunch) = Sittings.FirstOrDefault(sitting => sitting.Hour > now.TotalHours, tomorrow);
        var away = TimeSpan.FromHours(hour) - now;
        if (isRelaunch)
        {
            game.Restart(away);
            return;
        }
        game.App.NotifyFocus(false);
        game.App.NotifyPause(true);
        game.MoveClock(away);
        game.App.NotifyPause(false);
        game.App.NotifyFocus(true);
    }
}
