namespace TeaGarden.Desktop;

/// <summary>
/// Collects the young generation in a calm frame once a quarter of it is taken, so that a collection seldom falls into the frame
/// that opens a screen. That frame makes many objects that live on, and a collection in it would have to copy them all.
/// </summary>
sealed class YoungHeap
{
    // What the runtime is configured with, as a fallback where it is not.
    const long DefaultSize = 16 << 20;

    readonly long quarterFull = (AppContext.GetData("System.GC.Gen0Size") is { } size ? Convert.ToInt64(size) : DefaultSize) / 4;
    int collections = -1;
    long allocatedAtCollection;

    public void CollectIfFilling()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(0) != collections)
            (collections, allocatedAtCollection) = (GC.CollectionCount(0), allocated);
        else if (allocated - allocatedAtCollection > quarterFull)
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }
}
