/*
 * Flies one reward icon to a middle point, lets it pause there, then sends it to the end point,
 * where it bursts and squashes flat. Initialize must run before StartAnimation, since it sets both
 * targets and clears isAnimationDone, which turns true only after the last wait, so an owner can
 * poll it.
 */
namespace TeaGarden.Game;

/// <summary>One icon of a reward bag: out to its place on the ring, a breath, and on to the end.</summary>
public sealed class ShinyRewardItemAnimator(ParticleController particleController) : Image
{
    const float timeToMiddleSecond = 0.4f;
    const float timeToEndSecond = 0.6f;
    const float LandingSeconds = 0.5f;

    Vector2 middlePosition;
    Vector2 endPosition;

    public bool isAnimationDone { get; private set; }

    public void Initialize(Picture? sprite, Vector2 middle, Vector2 end)
    {
        (Sprite, middlePosition, endPosition, isAnimationDone) = (sprite, middle, end, false);
        Show();
    }

    public void StartAnimation() => StartRoutine(Fly());

    IEnumerable<Wait> Fly()
    {
        yield return Travel(middlePosition, timeToMiddleSecond, Ease.OutBack);
        yield return Wait.RealSeconds(App.Random.Range(0.1f, 0.2f));
        yield return Travel(endPosition, timeToEndSecond, Ease.In);
        particleController.Play(ResourceAnimator.LandingBurst, 0, endPosition);
        this.SquashTo(0, LandingSeconds / 2);
        yield return Wait.RealSeconds(LandingSeconds);
        isAnimationDone = true;
    }

    Wait Travel(Vector2 target, float seconds, Ease ease)
    {
        // Read once as the leg begins, so the second leg starts from wherever the first one really
        // ended.
        var from = WorldPosition;
        var move = this.Animate(nameof(Position), seconds, t => WorldPosition = Vector2.Lerp(from, target, t), ease).InGameTime();
        return Wait.Until(() => !move.IsRunning);
    }
}
