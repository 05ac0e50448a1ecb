namespace TeaGarden.Game;

/// <summary>Tap every full cell of the comb. Cells left full when the game is closed are still full the next time.</summary>
public sealed partial class HoneyMinigame : ToppingMinigame
{
    const float SecondCellChance = 0.5f;

    protected override Wait closeDelay => Wait.RealSeconds(CloseSeconds);

    public void CheckAllDone()
    {
        if (!honeyFills.Any(cell => cell.IsFull))
            Win();
    }

    protected override void Begin()
    {
        App.Random.Pick(honeyFills).Refill();
        honeyFills.FirstOrDefault(_ => App.Random.Chance(SecondCellChance))?.Refill();
    }

    protected override int UpgradeStat(CafeManagingStats stats) => stats.CalculateHoneyLevelStats();
}
