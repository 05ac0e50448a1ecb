/*
 * Opens the popup on the summon odds under the uniform weight calculator.
 */
namespace TeaGarden.Game;

public sealed partial class ProbabilityTable
{
    public void ShowNimbitGachaTable() => Show(() => SummonHelper.GetNimbitSummonProbabilties(SummonHelper.UNIFORM_WEIGHT_CALCULATOR));
}
