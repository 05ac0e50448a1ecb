using TeaGarden.Game;

namespace TeaGarden.Desktop;

/// <summary>
/// Collects the whole heap, compacted, once a scene has loaded behind the loading screen, and hands the room that frees back to
/// the system. What the last scene made has lived long enough to be old, and the runtime collects the old generation seldom: after
/// the title, the garden kept 45 MB committed for 30 MB of heap, 17 of it alive. The collection takes 20 to 26 ms, so it waits for
/// a frame of the loading bar whose own work was light; the bar runs on for half a second or more after the load.
/// </summary>
sealed class OldHeap
{
    bool isDue;

    public void OnSceneLoaded() => isDue = true;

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
