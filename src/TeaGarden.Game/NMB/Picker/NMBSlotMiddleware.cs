/*
 * Holds the optional hooks through which the opener of the creature panel steers its slots. The
 * properties and the Set methods write to the same Hooks object, kept among the running App's
 * services. NMBSlot reads the decider on each refresh and a callback on each press, so a new
 * decider does not change buttons already shown until their next refresh.
 */
namespace TeaGarden.Game;

/// <summary>What the creature panel's buttons say and do. Whoever opens the panel sets these first, and clears them when done.</summary>
public static class NMBSlotMiddleware
{
    public static Func<NMBData, NMBSlotPlacableResult>? placableDecider
    {
        get => Current.PlacableDecider;
        set => Current.PlacableDecider = value;
    }

    public static Action<NMBData>? placeCallback
    {
        get => Current.PlaceCallback;
        set => Current.PlaceCallback = value;
    }

    public static Action<NMBData>? unplaceCallback
    {
        get => Current.UnplaceCallback;
        set => Current.UnplaceCallback = value;
    }

    public static Action? closeCallback
    {
        get => Current.CloseCallback;
        set => Current.CloseCallback = value;
    }

    /// <summary>
    /// Looked up on each access, so the hooks go with the current App instead of living in static
    /// fields.
    /// </summary>
    static Hooks Current => App.Current.Services.GetOrCreate<Hooks>();

    public static void SetPlacableDecider(Func<NMBData, NMBSlotPlacableResult>? decider) => placableDecider = decider;

    public static void SetPlaceCallback(Action<NMBData>? callback) => placeCallback = callback;

    public static void SetUnplaceCallback(Action<NMBData>? callback) => unplaceCallback = callback;

    public static void SetCloseCallback(Action? callback) => closeCallback = callback;

    /// <summary>
    /// Slots refreshed after this fall back on the record's own state and log a warning.
    /// </summary>
    public static void ClearAllCallback() => (placableDecider, placeCallback, unplaceCallback, closeCallback) = (null, null, null, null);

    sealed class Hooks
    {
        public Func<NMBData, NMBSlotPlacableResult>? PlacableDecider;
        public Action<NMBData>? PlaceCallback;
        public Action<NMBData>? UnplaceCallback;
        public Action? CloseCallback;
    }
}
