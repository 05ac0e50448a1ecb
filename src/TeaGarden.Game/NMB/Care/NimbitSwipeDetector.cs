/*
 * Turns a tap on the arrow or a long enough sideways drag on the strip into one and the same
 * signal, onTrigger, to which the constructor attaches the given action. While a drag lasts the
 * arrow follows it towards targetX, and on release it springs back whether or not the swipe
 * counted.
 */
namespace TeaGarden.Game;

/// <summary>A strip at the side of the care view. Its arrow can be tapped, or pulled along by a swipe.</summary>
public sealed class NimbitSwipeDetector : Component, IDragTarget
{
    /// <summary>
    /// The sideways distance at which the arrow reaches targetX. A swipe counts from 0.8 of it,
    /// which is 176.
    /// </summary>
    const float threshold = 220;
    const float EnoughOfASwipe = 0.8f;

    readonly Node rect;
    readonly float targetX;

    public NimbitSwipeDetector(string name, string icon, Action action, float targetX)
    {
        this.targetX = targetX;
        onTrigger.AddListener(action);
        this.Sized(150, 900).Blocking().Add(rect = new Button(name, onTrigger.Invoke).Sized(116).With(
            Kit.Pill(Theme.Leaf).Sized(104), Kit.Icon(icon, 64).Moving(Motion.Sway(new Vector2(4, 0), 1.4f))));
    }

    public Signal onTrigger { get; } = new();

    /// <summary>
    /// Ends a spring-back still running from the last swipe, which would otherwise pull the arrow
    /// against the new drag.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer) => rect.StopTweens(nameof(Position));

    public void OnDrag(PointerEvent pointer) => rect.X = targetX * Progress(pointer);

    public void OnEndDrag(PointerEvent pointer)
    {
        rect.MoveTo(Vector2.Zero, 0.2f, Ease.OutBack);
        if (Progress(pointer) >= EnoughOfASwipe)
            onTrigger.Invoke();
    }

    /// <summary>
    /// Only the distance counts, not the direction: 110 to either side gives 0.5, which puts an
    /// arrow with a targetX of 120 at 60. Beyond the threshold it stays at 1.
    /// </summary>
    static float Progress(PointerEvent pointer) => Math.Min(Math.Abs(pointer.Screen.X - pointer.PressedAt.X) / threshold, 1);
}
