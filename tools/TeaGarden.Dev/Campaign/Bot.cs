namespace TeaGarden.Dev;

/// <summary>A sensible, slightly clumsy player who never pays. It reads the game's state, but changes it only by taps and drags.</summary>
/// <remarks>Every errand begins and ends in the garden with nothing open.</remarks>
public sealed partial class Bot
{
    const float FrameSeconds = 1 / 30f;
    const float GlanceSeconds = 0.4f;
    const int QuietGlances = 3;
    const int MostGlances = 2000;

    /// <summary>How to leave whatever a lesson has led into, the front-most first.</summary>
    static readonly string[] WaysOut =
        ["picker/close", "decoDetail/close", "decoShop/close", "farmyard/back", "hall/close", "stages/back"];

    readonly TestGame game;
    readonly Diary diary;
    readonly Plan plan;
    readonly Random whim;

    int lastDayShopped;

    public Bot(TestGame game, Diary diary, int seed)
    {
        (this.game, this.diary, plan, whim) = (game, diary, new Plan(game), new Random(seed));
        (game.FrameSeconds, game.SettleSeconds, game.ReactionSeconds) = (FrameSeconds, GlanceSeconds, 1 / 3f);
    }

    PlayerData Player => game.Player;

    DataBase Data => game.Data;

    GardenHud Hud => game.Garden.hud;

    /// <summary>One sitting: the errands, the cafe for as long as time and energy last, and a last look round.</summary>
    public void Play(TimeSpan length, Func<bool> isDone)
    {
        if (!Player.tutorialNmbEnded)
            PlayTutorial();
        Do(Arrive, TakeBalloon);
        if (lastDayShopped != diary.Day)
            Do(TakeFreeGoods, FlyTheBird);
        Do(ClaimQuests, Summon, ClaimCollection, UnpackBags, ArrangeGarden, BuyFood, TendFarm, CareForAll, GatherTeabags);
        while (!isDone() && diary.SittingSoFar + CafeDayLength < length && WorkADay())
            Do(TakeBalloon);
        Do(GatherTeabags, Trade, TendFarm, Treat, WatchForCandy);
    }

    void Do(params Action[] errands)
    {
        foreach (var errand in errands)
        {
            var frame = game.App.Time.Frame;
            errand();
            if (game.App.Time.Frame != frame)
                GoHome();
        }
    }

    /// <summary>Follows hints, reads dialogues and takes rewards until nothing asks for a touch any more.</summary>
    void Attend()
    {
        for (var (glances, quiet) = (0, 0); quiet < QuietGlances; glances++)
        {
            if (glances > MostGlances)
                throw Stuck($"No end to the hint '{game.Cue?.Name}'");
            diary.Look();
            var hasMoved = game.MakeObviousMove(skip: false) || PutGreetingAway();
            quiet = hasMoved || game.IsBusy ? 0 : quiet + 1;
            if (!hasMoved)
                game.Wait(GlanceSeconds);
        }
    }

    bool PutGreetingAway()
    {
        if (!game.Garden.ingameEventManager.IsActive && !game.Garden.popupBannerManager.IsActive)
            return false;
        game.ClearDailyPopups();
        return true;
    }

    void GoHome()
    {
        for (Attend(); game.Reach(Hud.cafeButton) == null; Attend())
            game.Tap(Array.Find(WaysOut, game.CanTap) ?? throw Stuck("No way back to the garden"));
    }

    DriverException Stuck(string where) => new($"{where}. On screen: {string.Join(" | ", game.Texts)}");

    void PlayTutorial() => game.PlayUntil(() =>
    {
        diary.Look();
        return Player.tutorialNmbEnded;
    });

    void Arrive()
    {
        game.ClearDailyPopups();
        Attend();
        if (game.IsShown("away"))
            game.Tap("away/receive");
    }
}
