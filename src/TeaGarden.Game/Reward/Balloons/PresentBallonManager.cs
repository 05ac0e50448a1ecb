/*
 * Waits for the game's and the player's data, then checks every second whether the interval since
 * the last roll has passed. The time of that roll lives in the player's data, not here. A balloon
 * that is added draws its prize through DrawPrize, by the same weights that GetProbabilties turns
 * into percentages.
 */
namespace TeaGarden.Game;

/// <summary>Rolls, once in every interval, whether a present balloon comes by.</summary>
public sealed class PresentBallonManager : Component
{
    const float CheckSeconds = 1;

    /// <summary>Holds the balloons. Hiding it halts them, and the rolls go on.</summary>
    public readonly Node presentBallonParent = new("balloons");

    TimeSpan intervalTimeSpan = TimeSpan.MaxValue;
    int presentBallonAppearPercent;

    public PresentBallonManager() => Add(presentBallonParent);

    static List<PresentBallonItem> Prizes => DataBase.instance.allPresentBallonItems;

    static int TotalWeight => Prizes.Sum(prize => prize.weight);

    /// <summary>
    /// Weights 1 and 3 give 25 and 75. The cast comes first, since dividing the whole numbers would
    /// give 0.
    /// </summary>
    public static List<ProbabilityTableRecord> GetProbabilties() =>
        Prizes.ConvertAll(prize =>
            ProbabilityTableRecord.Entry(prize.nameI18n ?? "", (float)prize.weight / TotalWeight * 100, prize.sprite));

    public static PresentBallonItem DrawPrize() => Prizes[RandomUtils.PickIndexByWeight(Prizes.ConvertAll(prize => prize.weight))];

    protected override void OnCreate() => Run(async () =>
    {
        var data = DataBase.instance;
        await data.IsDataLoadingCompleted();
        await PlayerData.instance.IsLoadedFromDatabase();
        if (IsDestroyed)
            return;
        intervalTimeSpan = TimeSpan.FromSeconds(data.GetSystemProperty("presentBallonIntervalTimeSecond", 10800));
        presentBallonAppearPercent = data.GetSystemProperty("presentBallonAppearPercent", 0);
        Repeat(0, CheckSeconds, RollIfDue);
    });

    void RollIfDue()
    {
        var (player, now) = (PlayerData.instance, TimeUtils.GetNetworkDateTimeOffsetOrLocal());
        // The first tutorial's hints would keep the player from it.
        if (!player.tutorialNmbEnded || now - player.lastPresentBallonShownDateTimeOffset <= intervalTimeSpan)
            return;
        // Stored before the roll, so an unlucky roll uses up the interval as well.
        player.SetLastPresentBallonShownDateTimeOffset(now);
        player.Save();
        // The weight check keeps a balloon from coming when there is no prize to draw.
        if (RandomUtils.Next(100f) < presentBallonAppearPercent && TotalWeight > 0)
            presentBallonParent.Add(new PresentBallon()).Initialize();
    }
}
