namespace TeaGarden.Game;

/// <summary>Sends gates down the course from where it stands, as fast and as often as the flight's level asks.</summary>
public sealed class BirdGameTrunkSpawner() : Component("gates")
{
    static readonly (string Picture, float Gap)[] trunksForFork =
    [
        ("bird/trunk_oak", 600),
        ("bird/trunk_birch", 550),
        ("bird/trunk_cherry", 510),
    ];

    // Even with the narrowest gap at the highest speed, three flaps a second climb from one end of this range to the other.
    public float randomYStart = -190;
    public float randomYEnd = 290;

    Routine? spawnRoutine;
    Routine? speedMonitorRoutine;

    /// <summary>The gates on the course, the oldest first.</summary>
    public IEnumerable<BirdGameTrunk> Gates => Children.OfType<BirdGameTrunk>();

    public void StartGame(BirdGameReport report)
    {
        RestartRoutine(ref spawnRoutine, Spawn(report));
        RestartRoutine(ref speedMonitorRoutine, MonitorSpeed(report));
    }

    public void StopGame()
    {
        spawnRoutine?.Stop();
        speedMonitorRoutine?.Stop();
    }

    public void Clean() => DestroyChildren();

    IEnumerable<Wait> Spawn(BirdGameReport report)
    {
        while (true)
        {
            var (picture, gap) = App.Random.Pick(trunksForFork);
            var gate = Add(new BirdGameTrunk(picture, gap).At(0, App.Random.Range(randomYStart, randomYEnd)));
            gate.Initialize(report.shouldBirdAppear, report.shouldHeartAppear, report.trunkSpeed);
            gate.Show();
            report.IncrementTrunk();
            yield return Wait.Seconds(report.trunkDelay);
        }
    }

    IEnumerable<Wait> MonitorSpeed(BirdGameReport report)
    {
        while (true)
        {
            var level = report.level;
            yield return Wait.Until(() => report.level != level);
            foreach (var gate in Gates)
                gate.ChangeSpeed(report.trunkSpeed);
        }
    }
}
