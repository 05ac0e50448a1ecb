namespace TeaGarden.Game;

// A toast is a passing word, never in the way: it rises from its usual height or sinks below it, to the nearest place where it
// covers no button that the player could tap.
public sealed partial class AlarmManager
{
    const float ToastLift = 380;
    const float ToastLiftStep = 40;
    const float SampleSpacing = 60;

    // Larger ones catch taps anywhere, to close a sheet, and are no control that a toast could hide.
    const float LargestControlArea = Screen.Width * Screen.Height / 4;

    void PlaceToasts()
    {
        toastsParent.Y = ToastLift;
        var usual = toastsParent.ScreenBounds;
        foreach (var lift in ToastLifts(usual.Height))
        {
            if (CoversNoControl(usual with { Y = usual.Y + ToastLift - lift }))
            {
                toastsParent.Y = lift;
                return;
            }
        }
        toastsParent.Y = ToastLift;
    }

    static IEnumerable<float> ToastLifts(float height)
    {
        var highest = Screen.Height - height;
        for (var step = 0f; step <= Screen.Height; step += ToastLiftStep)
        {
            if (ToastLift + step <= highest)
                yield return ToastLift + step;
            if (step > 0 && ToastLift - step >= 0)
                yield return ToastLift - step;
        }
    }

    bool CoversNoControl(Rect area)
    {
        if (area.IsEmpty)
            return true;
        List<Vector2> points = [];
        for (var y = area.Y; y <= area.Max.Y; y += Math.Min(SampleSpacing, area.Height / 2))
        {
            for (var x = area.X; x <= area.Max.X; x += SampleSpacing)
                points.Add(new(x, y));
        }
        return !App.Scenes.PointerTargetsAt(points).Any(IsControl);
    }

    static bool IsControl(Node? hit) =>
        hit?.Closest<Button>() is { } button && button.ScreenBounds is var bounds && bounds.Width * bounds.Height < LargestControlArea;
}
