/*
 * Adds clouds at random heights and sizes for as long as it is enabled, each moved by its own
 * BirdGameObjectMover.
 */
namespace TeaGarden.Game;

/// <summary>Lets a cloud drift across the sky now and then.</summary>
public sealed class BirdGameCloudSpawner() : Component("clouds")
{
    const float xMovesIn1Second = 70;
    const float randomScaleStart = 0.6f;
    const float randomScaleEnd = 1.1f;
    const float spawnDelaySecondStart = 3;
    const float spawnDelaySecondEnd = 7;
    const float randomYStart = 330;
    const float randomYEnd = 720;

    static readonly string[] cloudsForFork = ["bird/cloud_long", "bird/cloud_round"];

    protected override void OnEnable()
    {
        // Clears the clouds of an earlier spell, as the routine starts afresh on each enabling.
        DestroyChildren();
        StartRoutine(Spawn());
    }

    IEnumerable<Wait> Spawn()
    {
        var random = App.Random;
        while (true)
        {
            // Waiting comes first, so the sky stays empty for the first 3 to 7 seconds.
            yield return Wait.RealSeconds(random.Range(spawnDelaySecondStart, spawnDelaySecondEnd));
            var cloud = Add(Kit.Image(random.Pick(cloudsForFork)).At(0, random.Range(randomYStart, randomYEnd)));
            // The sign mirrors some clouds, so two pictures give four shapes.
            cloud.Scale = new Vector2(random.Sign(), 1) * random.Range(randomScaleStart, randomScaleEnd);
            cloud.Add(new BirdGameObjectMover()).Initialize(xMovesIn1Second);
        }
    }
}
