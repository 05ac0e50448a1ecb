/*
 * Two routines share the work: wandering runs RandomMove, which picks one pastime after another,
 * and movement runs Travel, which shifts the creature frame by frame during a walk or a run.
 * Travel has no end of its own, so RandomMove or StopWandering has to stop it. Positions set by
 * StandAt are clamped to the band, whereas Move lets a step overshoot and then steers back. Both
 * renew the drawing order, which depends on the height.
 */
namespace TeaGarden.Game;

// Wandering about the lawn.
public sealed partial class NMBController
{
    // The walking band. The care camera stops short of the garden's edges, and must still frame a creature in any corner of it.
    public const float upGardenLine = -0.8f;
    public const float downGardenLine = -4;
    public const float xGardenLine = 6.6f;

    const float SettleSeconds = 0.5f;
    /// <summary>
    /// Within the band a height of -1 gives order 11 and -4 gives 41, which stays between the seats
    /// behind (-10) and in front (51), and below a held creature (100).
    /// </summary>
    const int OrdersPerUnit = 10;

    /// <summary>
    /// Speed is the sideways pace. The slopes bound the vertical speed drawn at the start of a
    /// trip, and Climb replaces it once the creature has left the band.
    /// </summary>
    static readonly (float Speed, float Climb, float LeastSlope, float MostSlope) Walking = (0.3f, 0.5f, -1.2f, 1);
    static readonly (float Speed, float Climb, float LeastSlope, float MostSlope) Running = (2, 1, -1.8f, 1.8f);

    float verticalSpeed = -1;
    Routine? wandering;
    Routine? movement;

    /// <summary>-1 while it faces left, 1 while it faces right.</summary>
    int horizontal
    {
        // The figure faces left at a scale of 1, so the sign is turned round here and in the
        // setter.
        get => -Math.Sign(figure.Scale.X);
        set => figure.Scale = new(-value, 1);
    }

    public void StartMoving()
    {
        // Restarting the wandering replaces only the routine that picks pastimes; a walk already
        // under way would carry on beside it.
        movement?.Stop();
        RestartRoutine(ref wandering, RandomMove());
    }

    public void StopMoving()
    {
        StopWandering();
        Loop("idle");
    }

    public void FlipHorizontalDirection() => horizontal = -horizontal;

    public void ChangeDirectionToLeft() => horizontal = -1;

    public void ChangeDirectionToRight() => horizontal = 1;

    /// <summary>The lower a creature stands, the further in front it is drawn.</summary>
    public void RearrangeNimbitOrder() => SortAt((int)(Y * -OrdersPerUnit) + 1);

    public void SetPositionRandom() => StandAt(App.Random.Range(-xGardenLine, xGardenLine), App.Random.Range(downGardenLine, upGardenLine));

    public void SetPositionCenter() => StandAt(0, upGardenLine);

    void StandAt(float x, float y)
    {
        Position = new(Math.Clamp(x, -xGardenLine, xGardenLine), Math.Clamp(y, downGardenLine, upGardenLine));
        RearrangeNimbitOrder();
    }

    void SortAt(int order) => Sorting = new(IsCaredFor ? Layer.Character : Layer.Background, order);

    void StopWandering()
    {
        wandering?.Stop();
        movement?.Stop();
    }

    IEnumerable<Wait> RandomMove()
    {
        yield return Wait.RealSeconds(SettleSeconds);
        RearrangeNimbitOrder();
        yield return Wait.Seconds(App.Random.Range(0, 3));
        // Checked only between pastimes, so seating a creature also calls StopWandering to end the
        // current one at once.
        while (!Record.isUsingObject)
        {
            // A creature left while it was still drying off or chewing sets out as soon as it is done.
            if (isBusy)
                yield return Wait.Until(() => !isBusy);
            Idle();
            yield return Wait.RealSeconds(App.Random.Range(1, 10));
            // The roll is weighed against the creature's mood. A 70 makes a hungry one walk, an
            // unhappy one that is not hungry idle, and any other run; from 85 on it sleeps
            // whatever its mood.
            var (pastime, least, most) = ChoosePastime();
            pastime();
            yield return Wait.RealSeconds(App.Random.Range(least, most));
            movement?.Stop();
        }
    }

    (Action Pastime, int LeastSeconds, int MostSeconds) ChoosePastime() => App.Random.Range(0, 100) switch
    {
        < 10 => (Idle, 2, 5),
        < 60 when isUnhappy => (Idle, 2, 10),
        < 60 => (Walk, 1, 6),
        < 85 when isHungry => (Walk, 1, 6),
        < 85 when isUnhappy => (Idle, 2, 10),
        < 85 => (Run, 2, 6),
        _ => (Sleep, 10, 20),
    };

    void Idle()
    {
        ShowNmbWantsInGarden();
        // Turning round on half of the occasions also sets the direction of the next walk or run,
        // which goes where the figure faces.
        if (App.Random.Range(0, 2) == 0)
            FlipHorizontalDirection();
        Loop(isHungry ? "idle_hungry" : isUnhappy ? "idle_unhappy" : "idle");
    }

    void Walk() => RestartRoutine(ref movement, Travel(isHungry ? "walk_hungry" : "walk", Walking));

    void Run() => RestartRoutine(ref movement, Travel("run", Running));

    void Sleep()
    {
        HideNmbWants();
        Loop("sleep");
    }

    IEnumerable<Wait> Travel(string animation, (float Speed, float Climb, float LeastSlope, float MostSlope) gait)
    {
        HideNmbWants();
        Loop(animation);
        verticalSpeed = App.Random.Range(gait.LeastSlope, gait.MostSlope);
        while (true)
        {
            Move(gait.Speed, gait.Climb);
            yield return Wait.Frame;
        }
    }

    void Move(float speed, float maxVerticalSpeed)
    {
        // Facing is set from the side that was reached, not flipped, so a creature still beyond
        // the edge on the next frame does not turn back outwards.
        if (X <= -xGardenLine)
            ChangeDirectionToRight();
        else if (X >= xGardenLine)
            ChangeDirectionToLeft();
        // The drawn slope is given up here: a run rising at 1.8 that passes the upper line goes on
        // at -1.
        if (Y > upGardenLine)
            verticalSpeed = -maxVerticalSpeed;
        else if (Y < downGardenLine)
            verticalSpeed = maxVerticalSpeed;
        // Scaled by the frame's time, so the pace does not depend on the frame rate.
        Position += new Vector2(speed * horizontal, verticalSpeed) * App.Time.Delta;
        RearrangeNimbitOrder();
    }
}
