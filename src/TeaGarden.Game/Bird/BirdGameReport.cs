namespace TeaGarden.Game;

/// <summary>The record of one flight, and the minigame's rules. Tuning values are read once, so a flight keeps its rules.</summary>
public sealed class BirdGameReport(NMBData flyer, Teabag stake)
{
    const int NotDrawn = -1;

    public int heart;
    public int hummingBird;
    public int appearedTrunk;
    public int passedTrunk;

    /// <summary>Milliseconds on the game's clock, which stands still while the game is paused or minimised, so that time
    /// away from the flight never scores. 0 until the flight starts or ends.</summary>
    public long startTimestamp;

    public long endTimestamp;

    readonly Dictionary<string, int> tuning = [];
    int _birdAppearCount = NotDrawn;
    int _heartAppearCount = NotDrawn;
    float[]? _trunkSpeeds;
    float[]? _trunkDelays;

    // Found again by id, as the player's state may be replaced in mid-flight.
    public NMBData nmbData => PlayerData.instance.FindNmb(flyer.id) ?? flyer;
    public Teabag teabag => PlayerData.instance.FindTeabag(stake.id) ?? stake;

    public long totalScore => GetScore(endTimestamp);

    /// <summary>The experience that the flight gives the creature.</summary>
    public int totalIntimacy =>
        (int)Math.Min(Quotient(totalScore, Tuning("birdGameIntimacyByScore", 20)), Tuning("birdGameIntimacyMaxScore", 15));

    public bool shouldRemoveTeabag => totalScore >= DataBase.instance.GetSystemProperty("minimumScoreForRemoveTeabagForBirdGame", 10);
    public int level => (int)Quotient(passedTrunk, Tuning("birdGameLevelUpTrunkCount", 5));
    public float trunkSpeed => AtLevel(_trunkSpeeds ??= Table("birdGameTrunkSpeeds", [100, 125, 150, 175]));
    public float trunkDelay => AtLevel(_trunkDelays ??= Table("birdGameTrunkDelays", [6, 5, 4, 3]));

    /// <summary>Whether the gate being made carries a humming bird. Ask once for each gate, before <see cref="IncrementTrunk"/>.</summary>
    public bool shouldBirdAppear => IsDue(ref _birdAppearCount, "birdGameBirdAppearPerTrunkCount");

    public bool shouldHeartAppear => IsDue(ref _heartAppearCount, "birdGameHeartAppearPerTrunkCount");

    public long GetScore(long timestamp)
    {
        if (startTimestamp == 0)
            return 0;
        var seconds = Math.Max(0, timestamp - startTimestamp) / TimeSpan.MillisecondsPerSecond;
        return seconds * Tuning("birdGameScorePerSecond", 5)
            + (long)heart * Tuning("birdGameHeartScore", 5)
            + (long)hummingBird * Tuning("birdGameHummingBirdScore", 15);
    }

    /// <summary>Now on the clock of the flight's times.</summary>
    public static long Now => (long)(App.Current.Time.Now * TimeSpan.MillisecondsPerSecond);

    // A flight that starts on the game's very first frame must still read as started.
    public void RecordStartTimestamp() => startTimestamp = Math.Max(1, Now);

    public void Complete() => endTimestamp = Now;

    public void PassTrunk() => passedTrunk++;

    public void IncrementTrunk()
    {
        appearedTrunk++;
        _birdAppearCount--;
        _heartAppearCount--;
    }

    static long Quotient(long dividend, int divisor) => divisor == 0 ? 0 : dividend / divisor;

    static float[] Table(string key, float[] fallback) =>
        DataBase.instance.GetSystemProperty(key, fallback) is { Length: > 0 } table ? table : fallback;

    float AtLevel(float[] table) => table[Math.Min(level, table.Length - 1)];

    bool IsDue(ref int countdown, string rangeKey)
    {
        if (countdown > NotDrawn)
            return countdown == 0;
        countdown = App.Current.Random.Range(Tuning($"{rangeKey}Start", 5), Tuning($"{rangeKey}End", 10));
        return false;
    }

    int Tuning(string key, int fallback) =>
        tuning.TryGetValue(key, out var value) ? value : tuning[key] = DataBase.instance.GetSystemProperty(key, fallback);
}
