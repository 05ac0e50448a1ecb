using TeaGarden.Game;

namespace TeaGarden.Desktop;

/// <summary>
/// Collects the whole heap, compacted, once a scene has loaded behind the loading screen, and hands the room that frees back to
/// the system. What the last scene made has lived long enough to be old, and the runtime collects the old generation seldom, so the
/// garden would keep the title's room committed besides its own. The collection is long for a frame, so it waits for a frame of the
/// loading bar whose own work was light; the bar runs on for half a second or more after the load.
/// </summary>
/// <remarks>
/// Between loads, the screens that open and close over a scene leave their objects in the old generation as well, once they have
/// outlived a collection of the middle one. After every few of those, a calm frame starts a collection of the whole heap in the
/// background, which frees that room for the next ones to take, where the collector's committed memory would otherwise grow with
/// each screen opened.
/// </remarks>
sealed class OldHeap
{
    // The middle generation's collections between two of the whole heap, after which the whole is due.
    const int MiddleCollections = 4;

    bool isDue;
    int wholeCollections = -1;
    int middleCollectionsThen;

    public void OnSceneLoaded() => isDue = true;

    /// <summary>In a calm frame. Starting a background collection holds the frame for well under a millisecond.</summary>
    public void CollectInBackgroundIfAged()
    {
        if (GC.CollectionCount(2) != wholeCollections)
            (wholeCollections, middleCollectionsThen) = (GC.CollectionCount(2), GC.CollectionCount(1));
        else if (GC.CollectionCount(1) - middleCollectionsThen >= MiddleCollections)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>At the end of a frame, with the time that its work took.</summary>
    public void CollectIfDue(TimeSpan frameWork, TimeSpan lightWork)
    {
        if (!isDue || frameWork >= lightWork)
            return;
        // The title loads as the game starts, with no loading screen in front of it; and a scene shown already has gone past.
        isDue = false;
        if (SceneMediator.exists && SceneMediator.instance.loadingScreen.IsActive)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
