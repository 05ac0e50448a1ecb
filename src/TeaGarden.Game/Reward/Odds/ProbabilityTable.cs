/*
 * Fills a scrolling list with rows of odds and opens it as a popup. The named methods pass a row
 * builder to the private Show, which waits for the game data, calls the builder and hands the rows
 * to Initialize.
 */
namespace TeaGarden.Game;

/// <summary>The popup that shows the odds of a draw.</summary>
public sealed class ProbabilityTable : Component
{
    readonly ScrollView list;
    readonly Column content;

    public ProbabilityTable() : base("odds", active: false) =>
        this.Fill().Add(Kit.Sheet("Odds", OnClose, list = Kit.SnugList(out content, maxHeight: 1260, gap: 8)));

    public void Show(IReadOnlyList<ProbabilityTableRecord> records) => Show(() => records);

    public void ShowNimbitGachaTable() => Show(() => SummonHelper.GetNimbitSummonProbabilties(SummonHelper.UNIFORM_WEIGHT_CALCULATOR));

    public void ShowDailyLimitedItemGachaTable() => Show(ShopDailyLimitedItemHelper.GetProbabilties);

    public void ShowDailyLimitedTeabagGachaTable() => Show(ShopDailyLimitedItemHelper.GetTeabagProbabilties);

    public void ShowAdvertisementChestTable() => Show(PresentBallonManager.GetProbabilties);

    public void Initialize(IReadOnlyList<ProbabilityTableRecord> rows)
    {
        // The popup is reused, so the rows of the last table must go before new ones are added.
        content.DestroyChildren();
        foreach (var row in rows)
            content.Add(new ProbabilityTableRecordView()).Initialize(row);
        list.Offset = 0;
        Show();
        SoundManager.instance.PlaySE("click_normal");
    }

    /// <summary>
    /// Takes a function and not a list, so that the odds are computed only after the data they draw
    /// on has loaded.
    /// </summary>
    void Show(Func<IReadOnlyList<ProbabilityTableRecord>> buildRows) => Run(async () =>
    {
        await DataBase.instance.IsDataLoadingCompleted();
        Initialize(buildRows());
    });

    void OnClose()
    {
        Hide();
        SoundManager.instance.PlaySE("click_back");
    }
}
