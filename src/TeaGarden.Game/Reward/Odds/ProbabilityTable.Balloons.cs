/*
 * Opens the popup on the odds that PresentBallonManager builds.
 */
namespace TeaGarden.Game;

public sealed partial class ProbabilityTable
{
    public void ShowAdvertisementChestTable() => Show(PresentBallonManager.GetProbabilties);
}
