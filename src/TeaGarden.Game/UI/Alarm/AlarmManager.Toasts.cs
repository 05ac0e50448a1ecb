namespace TeaGarden.Game;

// A toast is a passing word, never in the way: it rises from its usual height or sinks below it, to the nearest place where it
// hides nothing that the player could read or touch; where no such band crosses the whole screen, it narrows to one side.
public sealed partial class AlarmManager
{
    const float ToastLift = 380;

    // A toast drifts this far on its way in and out.
    const float ToastDrift = 12;

    const float ToastEdgeGap = 24;

    /// <summary>A narrowed toast's middle lies this far to one side.</summary>
    const float ToastAside = 200;

    static readonly (bool IsNarrow, float X)[] ToastPlaces = [(false, 0), (true, -ToastAside), (true, ToastAside), (true, 0)];

    void PlaceToasts()
    {
        var toasts = toastsParent.Children.OfType<ToastItemMessage>().ToArray();
        var things = InSight.Things(toastsParent);
        var best = (Hidden: float.MaxValue, Place: ToastPlaces[0], Lift: ToastLift);
        foreach (var place in ToastPlaces)
        {
            Array.ForEach(toasts, toast => toast.Narrow(place.IsNarrow));
            (toastsParent.X, toastsParent.Y) = (place.X, ToastLift);
            toastsParent.ArrangeTree();
            var usual = toastsParent.ScreenBounds.Inflate(ToastDrift);
            var shift = FreeBand.Shift(usual, things, ToastEdgeGap);
            var hidden = FreeBand.Hidden(usual with { Y = usual.Y + shift }, things);
            if (hidden < best.Hidden)
                best = (hidden, place, ToastLift - shift);
            if (hidden == 0)
                break;
        }
        Array.ForEach(toasts, toast => toast.Narrow(best.Place.IsNarrow));
        (toastsParent.X, toastsParent.Y) = (best.Place.X, best.Lift);
    }
}
