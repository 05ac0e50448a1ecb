namespace TeaGarden.Game;

/// <summary>What the player has achieved in the bird minigame.</summary>
public sealed class BirdGameStats
{
    public long highestScore;

    public void RecordNewReport(BirdGameReport? birdGameReport)
    {
        if (birdGameReport != null)
            highestScore = Math.Max(highestScore, birdGameReport.totalScore);
    }
}
