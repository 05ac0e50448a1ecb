/*
 * Animates a dot between a large, opaque state and a small, faint one; a new dot starts out faint.
 */
namespace TeaGarden.Game;

/// <summary>One page dot.</summary>
public sealed class Carousel : Box
{
    const float deactiveScale = 1;
    const float deactiveAlpha = 0.3f;
    const float activeScale = 1.5f;
    const float activeAlpha = 1;
    const float duration = 0.3f;

    public Carousel() : base(Theme.Ink, float.MaxValue) => this.Sized(18).Faded(deactiveAlpha);

    /// <summary>
    /// Hides the inherited Active, so on a Carousel this name starts the animation and doesn't set
    /// visibility.
    /// </summary>
    public new void Active() => AnimateTo(activeScale, activeAlpha);

    public void Deactive() => AnimateTo(deactiveScale, deactiveAlpha);

    void AnimateTo(float scale, float alpha)
    {
        this.ScaleTo(scale, duration, Ease.Linear).InGameTime();
        this.FadeTo(alpha, duration, Ease.Linear).InGameTime();
    }
}
