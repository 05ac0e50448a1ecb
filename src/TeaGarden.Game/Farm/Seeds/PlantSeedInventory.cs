/*
 * Lets the player pick a seed for whoever opened it. The opener passes a callback, a packet
 * reports its seed to OnPlantSeedSelected, and the callback receives it before the sheet hides.
 */
namespace TeaGarden.Game;

/// <summary>The shelves of seed packets, on which the player chooses what to sow.</summary>
public sealed class PlantSeedInventory : Component
{
    readonly Column shelfsParent;
    readonly PlantSeedDetail plantSeedDetail = new();

    /// <summary>
    /// Replaced at each opening, so the choice goes to the slot that was tapped last.
    /// </summary>
    Action<PlantSeed>? onPlantSeedSelected;
    bool isInventoryInitialized;

    public PlantSeedInventory() : base("seeds", active: false) =>
        this.Fill().Add(Kit.Sheet("farmSeedsTitle", Close, Kit.ScrollList(out shelfsParent, 1110)), plantSeedDetail);

    static FarmManager farmManager => MainGardenScene.instance.farmManager;

    public void OnOpen(Action<PlantSeed> onPlantSeedSelected)
    {
        this.onPlantSeedSelected = onPlantSeedSelected;
        Show();
        farmManager.SetSuperEffectCheckAll(false);
        SoundManager.instance.PlaySE("shelf");
        // The shelves are built once and reused. Seven seeds make shelves of 3, 3 and 1.
        if (isInventoryInitialized)
            return;
        foreach (var seeds in DataBase.instance.allPlantSeeds.Chunk(PlantSeedsShelf.Capacity))
            shelfsParent.Add(new PlantSeedsShelf()).Initialize(this, seeds);
        isInventoryInitialized = true;
    }

    public void OnPlantSeedSelected(PlantSeed seed)
    {
        SoundManager.instance.PlaySE("click_confirm");
        // Restored before the callback, because sowing runs a watch that reads this flag.
        farmManager.SetSuperEffectCheckAll(true);
        onPlantSeedSelected?.Invoke(seed);
        Hide();
    }

    public void OnPlantSeedDetailClick(PlantSeed seed) => plantSeedDetail.OnOpen(seed);

    void Close()
    {
        SoundManager.instance.PlaySE("click_back");
        farmManager.SetSuperEffectCheckAll(true);
        Hide();
    }
}
