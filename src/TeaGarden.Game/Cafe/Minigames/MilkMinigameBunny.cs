/*
 * Runs the race on a gauge that counts strides and on scenery that follows it. RunCourse raises
 * the gauge to 100 and then wins, while OnUpdate glides the scenery along and jumps as long as the
 * pointer is held. Stumble clears running, which RunCourse notices at its next stride, waits out
 * and sets again. Land gives back the jump that Jump used up.
 */
namespace TeaGarden.Game;

/// <summary>A bunny runs to the cow by itself; the player makes it jump, because every stumble costs time.</summary>
public sealed partial class MilkMinigameBunny : ToppingMinigame, IPressTarget
{
    const string ObstacleTag = "MilkGameObstacle";
    const string GroundTag = "MilkGameGround";
    /// <summary>
    /// At 0.05 seconds a stride, a run without stumbles takes about 5 seconds. OnUpdate uses the
    /// same product, so 0.1 seconds moves the scenery by at most 0.02 of the course.
    /// </summary>
    const int Strides = 100;
    const float StrideSeconds = 0.05f;
    const float velocity = 12.5f;

    static readonly Wait scrollTime = Wait.RealSeconds(StrideSeconds);
    static readonly Wait hitDelay = Wait.RealSeconds(1.5f);

    bool running;
    bool jumpable = true;
    float shownProgress;

    public float Progress => scroll.Fraction;

    protected override Wait closeDelay => Wait.RealSeconds(CloseSeconds);

    public void OnPointerDown(PointerEvent pointer) => Jump();

    protected override void Begin()
    {
        scroll.SetValue(0, Strides);
        (running, jumpable, shownProgress) = (true, true, 0);
        ResetCourse();
        animator.SetTrigger("run");
        StartRoutine(RunCourse());
    }

    protected override int UpgradeStat(CafeManagingStats stats) => stats.CalculateMilkLevelStats();

    protected override void OnUpdate()
    {
        if (App.Input.IsPointerHeld)
            Jump();
        // The progress grows in strides, and the scenery glides after it.
        shownProgress = Math.Min(Progress, shownProgress + App.Time.RealDelta / (Strides * StrideSeconds));
        ShowCourseAt(shownProgress);
    }

    IEnumerable<Wait> RunCourse()
    {
        while (scroll.Value < Strides)
        {
            yield return scrollTime;
            if (running)
            {
                scroll.Value++;
                continue;
            }
            yield return hitDelay;
            running = true;
            animator.SetTrigger("run");
        }
        // OnUpdate may still call Jump after the finish, and this makes it refuse.
        running = false;
        Win();
    }

    void Jump()
    {
        if (!running || !jumpable)
            return;
        jumpable = false;
        animator.SetTrigger("jump");
        bunnyRigidBody.Velocity = new Vector2(0, velocity);
        SoundManager.instance.PlaySE("nmb_up");
    }

    void Stumble(RigidBody other)
    {
        if (other.Tag != ObstacleTag)
            return;
        running = false;
        animator.SetTrigger("hit");
        KnockOver(other);
        SoundManager.instance.PlaySE("next");
    }

    void Land(RigidBody other)
    {
        // In the game's first step the ground is reported even under a bunny that has just taken off.
        if (other.Tag != GroundTag || bunnyRigidBody.Velocity.Y > velocity / 2)
            return;
        jumpable = true;
        // A bunny that lands after a stumble keeps the hit pose until RunCourse sets it running
        // again.
        if (running)
            animator.SetTrigger("run");
    }
}
