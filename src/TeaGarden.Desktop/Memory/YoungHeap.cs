namespace TeaGarden.Desktop;

/// <summary>
/// Collects the young generation in a calm frame once a quarter of it is taken, so that a collection seldom falls into the frame
/// that opens a screen. That frame makes many objects that live on, and a collection in it would have to copy them all.
/// </summary>
sealed class YoungHeap
{
    // What the runtime takes when nothing caps it, as a fallback where it does not say.
    const long DefaultBudget = 16 << 20;

    readonly long quarterFull = YoungBudget() / 4;
    int collections = -1;
    long allocatedAtCollection;

    /// <summary>
    /// Collects the young generation now, before a frame that makes many objects that live on. Otherwise the painters' work beside
    /// it may fill the generation midway, and that collection would copy whatever the frame has made so far, as in the frame that
    /// builds the garden behind the loading screen.
    /// </summary>
    public void MakeRoom() => GC.Collect(0, GCCollectionMode.Forced, blocking: true);

    public void CollectIfFilling()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(0) != collections)
        {
            (collections, allocatedAtCollection) = (GC.CollectionCount(0), allocated);
            return;
        }
        if (allocated - allocatedAtCollection > quarterFull)
            MakeRoom();
    }

    static long YoungBudget() =>
        GC.GetConfigurationVariables().TryGetValue("GCGen0MaxBudget", out var budget) && Convert.ToInt64(budget) is > 0 and var bytes
            ? bytes
            : DefaultBudget;
}
