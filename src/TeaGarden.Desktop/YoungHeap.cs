namespace TeaGarden.Desktop;

/// <summary>
/// Collects the young generation in a calm frame once a quarter of it is taken, so that a collection seldom falls into the frame
/// that opens a screen. That frame makes many objects that live on, and a collection in it would have to copy them all.
/// </summary>
sealed class YoungHeap
{
    // What the runtime uses when nothing sets it, as a fallback where it does not say.
    const long DefaultSize = 16 << 20;

    readonly long quarterFull = (GC.GetConfigurationVariables().TryGetValue("GCGen0MaxBudget", out var size) && Convert.ToInt64(size) > 0
        ? Convert.ToInt64(size)
        : DefaultSize) / 4;

    int collections = -1;
    long allocatedAtCollection;

    public void CollectIfFilling()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(0) != collections)
            (collections, allocatedAtCollection) = (GC.CollectionCount(0), allocated);
        // The collector may take an older generation along whose budget is spent. Asked not to block, it then collects the oldest
        // in the background, rather than holding the frame for a whole heap's worth.
        else if (allocated - allocatedAtCollection > quarterFull)
            GC.Collect(0, GCCollectionMode.Forced, blocking: false);
    }
}
